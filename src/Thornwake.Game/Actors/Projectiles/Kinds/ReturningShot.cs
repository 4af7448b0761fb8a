using SOTable;

namespace Thornwake.Game;

/// <summary>A shot that comes back along a curve, and strikes the same enemies again and again on its way.</summary>
public abstract class ReturningShot : projectile
{
    /// <summary>The curve's start, two control points and end.</summary>
    protected Vector3 a, b, c, d;

    /// <summary>The height that it was launched at.</summary>
    protected float height { get; private set; }

    /// <summary>How far from its owner it was launched.</summary>
    protected float originDist { get; private set; }

    public override void init(
        int id, Actor owner, Actor? target, Vector3 position, Vector3 direction, SkillInfo? skill, int currentCount)
    {
        base.init(id, owner, target, position, direction, skill, currentCount);
        (height, originDist) = (position.Y, Vector2.Distance(position.XZ(), owner.position.XZ()));
    }

    public override void Release() => ReturnVisual();

    /// <summary>Only field objects are in its way; it passes the edges of the screen and of the world.</summary>
    public override float FindCollisionDistance(ray_type ray, out TEdgeSegment? edge, out ingameobject? obj) =>
        FindObjectWall(ray, WallHit.None, out edge, out obj);

    protected Vector3 PointAt(float share) => MathUtil.CubicCurve(a, b, c, d, share);

    /// <summary>Deals a share of the owner's attack with a chance of a stun, and shoves the enemy.</summary>
    protected float Strike(Actor enemy, float share, float knockbackTime)
    {
        float damage = Owner.GetAttack(out bool isCritical) * share;
        enemy.OnDamage(Owner, isCritical, Rng.Value < stunRate ? stunDuration : 0f, damage);
        enemy.AddHitTint();
        KnockBack(enemy, knockbackTime);
        if (isCritical)
        {
            ShakeCamera(ShortShake);
        }

        return damage;
    }
}
