using SOTable;

namespace Thornwake.Game;

/// <summary>Restores some of the player's hit points at once; it never enters the grid.</summary>
public sealed class heal : projectile
{
    private const float Share = 0.1f;

    public override void init(
        int id, Actor owner, Actor? target, Vector3 position, Vector3 direction, SkillInfo? skill, int currentCount)
    {
        Units.player?.Heal(Share);
        (skillInfo, beRelease) = (skill, true);
    }
}
