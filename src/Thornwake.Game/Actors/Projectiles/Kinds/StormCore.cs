/*
 * Holds one cloud in the static core and turns later launches into orders for it. Such a launch
 * only reloads the cloud and marks its own instance for release. The cloud first climbs, drifting
 * toward its owner, and then stays above him while update fires StormShots at intervals until the
 * count is 0.
 */
using SOTable;

namespace Thornwake.Game;

/// <summary>The one cloud over its owner: the first launch raises it, and each later one has it fire a salvo.</summary>
public sealed class StormCore : projectile
{
    public const int ShotId = 1029;

    private const float targetYposition = 0.78f;
    private const int SalvoShots = 12;
    private const float DegreesPerShot = 360f / SalvoShots;
    private const float ShotInterval = 0.15f;
    private const float ShotSlope = -0.8f;
    private const float MuzzleDistance = 0.2f;
    private const float Lingering = 2f;

    // The heading of the next shot in degrees, the shots left, and the seconds since the last.
    private float angle;
    private int count;
    private float turm;
    private int level;

    [field: PerRun]
    public static StormCore? core { get; private set; }

    public override void init(
        int id, Actor owner, Actor? target, Vector3 position, Vector3 direction, SkillInfo? skill, int currentCount)
    {
        if (core is null)
        {
            // A launch that the base marks for release does not become the core, so the next one
            // can raise the cloud instead.
            base.init(id, owner, target, position, direction, skill, currentCount);
            (core, count, turm) = (beRelease ? null : this, 0, 0f);
            return;
        }

        // A launch during the climb has no effect. One during a salvo starts it over at 12 shots,
        // and does not add to those left.
        if (core.position.Y >= targetYposition)
        {
            (core.level, core.turm, core.count, core.angle) = (currentCount, 0f, SalvoShots, 0f);
        }

        beRelease = true;
    }

    public override void update(float delta)
    {
        if (position.Y + delta < targetYposition)
        {
            position = Vectors.Lerp(position, Owner.position, delta).WithY(position.Y + delta);
            return;
        }

        position = Owner.position.WithY(targetYposition);
        // The reset to 0 is the signal to fire. Time beyond the interval is dropped, so frames of
        // 0.04 seconds give a shot every 0.16.
        turm = turm + delta >= ShotInterval ? 0f : turm + delta;
        if (count > 0 && turm == 0f)
        {
            Fire();
        }
    }

    public override void Release()
    {
        core = null;
        prefab?.StopEmitters();
        ReturnVisual(Lingering);
    }

    private void Fire()
    {
        var heading = Rotations.Yaw(angle).Forward();
        var way = heading.WithY(ShotSlope).Unit();
        // An enemy in the arc draws only this shot; the salvo's own heading still turns by 30
        // degrees.
        if (Units.FineNearActorArc(owner, position, heading, DegreesPerShot) is { } enemy)
        {
            (heading, way) = ((enemy.position - position).WithY(0f).Unit(), (enemy.PelvisPoint - position).Unit());
        }

        Units.GetProjectile(typeof(StormShot))
            .init(ShotId, Owner, null, position + heading * MuzzleDistance, way, skillInfo, level);
        (angle, count) = (angle + DegreesPerShot, count - 1);
    }
}
