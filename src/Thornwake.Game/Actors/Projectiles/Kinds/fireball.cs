/*
 * Runs a ball through two states, waiting and shot. While it waits, update draws it back to the
 * offset from its owner that init recorded. Shot picks a target and switches the state, after
 * which update tests for contact, steers and advances until the ball hits, reaches the ground or
 * outlives lifeTime. The shared fireballList gains the ball in init and loses it in Release; Shot
 * leaves the list alone.
 */
using SOTable;

namespace Thornwake.Game;

/// <summary>Waits beside its owner until a <see cref="fireballshot"/> sends it homing on an enemy.</summary>
public sealed class fireball : projectile
{
    private const float LongestWait = 10f;
    private const float FollowPerSecond = 15f;
    private const float SearchArc = 45f;
    private const float FlashLife = 2f;

    private Vector3 localPosition;
    private float speedMultiply;

    public enum ShotStatus
    {
        Wait,
        Shot,
    }

    /// <summary>The waiting balls, oldest first.</summary>
    [field: PerRun]
    public static List<fireball> fireballList { get; } = [];

    public ShotStatus shotStatus { get; private set; }

    public override void init(
        int id, Actor owner, Actor? target, Vector3 position, Vector3 direction, SkillInfo? skill, int currentCount)
    {
        base.init(id, owner, target, position, direction, skill, currentCount);
        (localPosition, shotStatus, speedMultiply) = (position - owner.position, ShotStatus.Wait, 1f);
        if (!beRelease)
        {
            fireballList.Add(this);
        }
    }

    /// <summary>Sets off toward the nearest enemy.</summary>
    public void Shot()
    {
        (shotStatus, target) = (ShotStatus.Shot, Units.findNearActor(Owner, position, ignoreActors: null));
        // Without a living target the ball still sets off along its present direction, and Steer
        // looks for one on the way.
        if (target is { hp: > 0f })
        {
            SteerToward(target.PelvisPoint);
        }
    }

    public override void update(float delta)
    {
        if (shotStatus == ShotStatus.Wait)
        {
            position = Vectors.Lerp(position, Owner.position + localPosition, delta * FollowPerSecond);
            Units.collisioncirclecheck(position, radius, onCrashed);
            beRelease |= time >= LongestWait;
        }
        else
        {
            Units.collisioncheckshpere(position, radius, onHit);
            Steer(delta);
            Advance(speed * EaseIn(time, accelation) * speedMultiply * delta);
            // Shot does not reset time, so the seconds spent waiting count toward lifeTime, and
            // toward the easing of the speed above.
            beRelease |= position.Y <= 0f || time > lifeTime;
        }

        FaceVisual();
        time += delta;
    }

    public override void Release()
    {
        // Remove does nothing when the ball is not in the list, as when init never added it.
        fireballList.Remove(this);
        base.Release();
    }

    protected override void Hit(Actor enemy)
    {
        if (IsFirstHitOn(enemy))
        {
            RollStatus(enemy, DealPlainDamage(enemy));
            enemy.AddHitTint();
            Effects.Show(projectileinfo.HitEffect, position, FlashLife);
            beRelease = true;
        }
    }

    // Close to its target it slows down and heads straight in, so that it cannot circle it.
    private void Steer(float delta)
    {
        bool isClose = false;
        if (target is { hp: > 0f })
        {
            SteerToward(target.PelvisPoint);
            // Close means within about 1.41 target radii on the ground, height ignored: for a
            // radius of 0.5, about 0.71 units.
            isClose = Vector2.DistanceSquared(target.position.XZ(), position.XZ()) < 2f * target.radius * target.radius;
            direction = isClose ? (target.PelvisPoint - position).Unit() : direction;
        }
        else if (Units.FineNearActorArc(owner, position, direction, SearchArc) is { } found)
        {
            (target, direction) = (found, (found.PelvisPoint - position).Unit());
        }

        // The factor falls by 1 per second when close and recovers at the same rate: 0.2 seconds
        // near the target bring it from 1 to 0.8.
        speedMultiply = isClose ? speedMultiply - delta : MathF.Min(speedMultiply + delta, 1f);
    }
}
