namespace Thornwake.Game;

/// <summary>Adds a bomb to the battle's stock.</summary>
public sealed class bomb(Vector3 position) : Supply(position, PickupSprites.Bomb, MarkerIcons.Bomb)
{
    protected override bool IsAnchored => false;

    protected override void OnCollected()
    {
        base.OnCollected();
        Battle.InsertIngameItem(IngameItem.BOMB);
    }
}
