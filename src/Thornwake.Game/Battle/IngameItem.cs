namespace Thornwake.Game;

/// <summary>What the player can keep in stock during a battle; the HUD's buttons bear these names.</summary>
public enum IngameItem
{
    HEART,
    BOMB,
    MAGNET,
}
