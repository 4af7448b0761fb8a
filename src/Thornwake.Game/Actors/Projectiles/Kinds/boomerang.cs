/*
 * Follows a cubic curve that init lays once, so the owner's later moves do not shift its end. Each
 * update tests for contact, then flies from wherever it is toward the curve's point for the
 * current time, and so makes for the curve again after a bounce.
 */
using SOTable;

namespace Thornwake.Game;

/// <summary>Swings out and back to its owner's other side, bouncing off field objects.</summary>
public sealed class boomerang : ReturningShot
{
    // How far out the curve's control points lie.
    private const float Swing = 3f;
    private const float HitInterval = 0.25f;
    private const float KnockbackTime = 0.1f;

    public override void init(
        int id, Actor owner, Actor? target, Vector3 position, Vector3 direction, SkillInfo? skill, int currentCount)
    {
        base.init(id, owner, target, position, direction, skill, currentCount);
        float angle = Vectors.Angle(direction, owner.Forward);
        // The dot product supplies the side: 30 degrees away from the perpendicular's side becomes
        // -30.
        angle = Vector3.Dot(direction, MathUtil.Perp(owner.Forward)) < 0f ? -angle : angle;
        float yaw = owner.direction.ToEuler().Y;
        Log.Trace($"angle:{angle}OwerAngle:{yaw},RotAngle:{yaw + angle}");

        var end = (owner.position + Rotations.Yaw(yaw + angle).Forward() * originDist).WithY(height);
        (a, b, c, d) = (position, position + direction * Swing, end + (end - owner.position).Unit() * Swing, end);
    }

    public override void update(float delta)
    {
        Units.collisioncirclecheck(position, radius, onHit);

        float progress = time / lifeTime;
        var way = (PointAt(progress) - position).WithY(0f);
        direction = way.Unit();
        Fly(way.Length());
        // The flight above is flat, so height is set apart from it: a curve value of 0.5 gives 1.5
        // times the launch height.
        position = position.WithY(height * (1f + datamanager.boomerangCurve.curve.Evaluate(progress)));

        time += delta;
        beRelease |= time > lifeTime;
        // Lets an enemy be struck again after the interval; until then IsFirstHitOn turns it away.
        RefreshHits(delta, HitInterval);
    }

    protected override void Hit(Actor enemy)
    {
        if (IsFirstHitOn(enemy))
        {
            Effects.ShowOn(ShotEffects.Hit, enemy);
            RollStatus(enemy, Strike(enemy, atkRate, KnockbackTime));
        }
    }

    /// <summary>It bounces without a spark, and flies on.</summary>
    protected override void OnWall(TEdgeSegment edge)
    {
    }
}
