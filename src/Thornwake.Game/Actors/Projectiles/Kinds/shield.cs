/*
 * The first launch that succeeds becomes shieldSingle; a later one only hands its level to that
 * guard and ends itself. Each frame the guard moves to its owner, ends hostile shots within its
 * sector, and passes the same angle to the material. The sector is worked out from the level
 * whenever it is read, so a changed level counts from the next update.
 */
using SOTable;

namespace Thornwake.Game;

/// <summary>The one guard that turns about its owner and destroys hostile shots; a later launch sets its level.</summary>
public sealed class shield : projectile
{
    /// <summary>
    /// Level 3 guards 90 degrees and level 4 guards 120, before level 5 jumps to 360.
    /// </summary>
    private const float DegreesPerLevel = 30f;
    private const float DegreesPerSecond = 180f;

    // From this level on it guards all round.
    private const int WholeLevel = 5;

    private Material? material;

    [field: PerRun]
    public static shield? shieldSingle { get; private set; }

    public int level { get; private set; }

    /// <summary>The guarded sector, in degrees.</summary>
    private float Sector => level < WholeLevel ? level * DegreesPerLevel : 360f;

    public override void init(
        int id, Actor owner, Actor? target, Vector3 position, Vector3 direction, SkillInfo? skill, int currentCount)
    {
        if (shieldSingle is not null)
        {
            (shieldSingle.level, beRelease) = (currentCount, true);
            return;
        }

        base.init(id, owner, target, owner.PelvisPoint, direction, skill, currentCount);
        (shieldSingle, level, material) = (beRelease ? null : this, currentCount, prefab?.Get<Renderer>()?.Material);
    }

    public override void update(float delta)
    {
        position = Owner.PelvisPoint;
        float angle = time * DegreesPerSecond;
        DefenceProjectile(angle);

        material?.SetFloat("_Angle", angle);
        material?.SetFloat("_ViewAngle", Sector);
        material?.SetFloat("_Top", level < WholeLevel ? 0.25f : 1f);
        material?.SetFloat("_Bottom", level < WholeLevel ? -0.2f : -1f);

        time += delta;
        // Here time is the clock of the turn, not an age: it returns to 0 after 2 seconds and does
        // not end the guard.
        time = time * DegreesPerSecond >= 360f ? 0f : time;
    }

    /// <summary>Ends the hostile shots in the sector around a heading in degrees.</summary>
    public void DefenceProjectile(float angle)
    {
        foreach (var cell in Units.GetUnitContainerList(position))
        {
            foreach (var shot in cell.projectiles)
            {
                if (shot is { beRelease: false, owner: { } shooter } && !IsAlly(shooter))
                {
                    // Only shots not yet ended get here, so a false result cannot revive one.
                    shot.beRelease = Catches(shot, angle);
                }
            }
        }
    }

    public override void Release()
    {
        base.Release();
        shieldSingle = null;
    }

    private bool Catches(projectile shot, float angle)
    {
        float reach = radius + shot.radius;
        // The circle test is generous: with radii of 1 and 0.2 it lets shots up to 1.7 away go on
        // to the sector test.
        return Vector2.DistanceSquared(position.XZ(), shot.position.XZ()) <= 2f * reach * reach &&
            new HitSector(position, Rotations.Yaw(angle).Forward(), radius, Sector).Faces(shot.position, shot.radius);
    }
}
