using SOTable;

namespace Thornwake.Game;

/// <summary>Sends the oldest waiting <see cref="fireball"/> on its way; it never enters the grid.</summary>
public sealed class fireballshot : projectile
{
    public override void init(
        int id, Actor owner, Actor? target, Vector3 position, Vector3 direction, SkillInfo? skill, int currentCount)
    {
        (skillInfo, beRelease) = (skill, true);
        if (fireball.fireballList is [var oldest, ..])
        {
            oldest.Shot();
            fireball.fireballList.RemoveAt(0);
        }
    }
}
