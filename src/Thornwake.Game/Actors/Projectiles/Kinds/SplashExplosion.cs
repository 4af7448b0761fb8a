using SOTable;

namespace Thornwake.Game;

/// <summary>A gust that does no damage, but throws enemies far from its owner; it spreads to its radius.</summary>
public sealed class SplashExplosion : Blast
{
    // Seconds that a throw waits, and then lasts.
    private const float ThrowTime = 0.25f;
    private const float ThrowRange = 5f;

    // The radius at its level, which the reach of each frame replaces.
    private float widest;

    protected override bool IsStriking => time is >= 0.2f and <= 1f;

    protected override float Reach => Maths.Lerp(FirstRadius, widest, time / SpreadTime);

    public override void init(
        int id, Actor owner, Actor? target, Vector3 position, Vector3 direction, SkillInfo? skill, int currentCount)
    {
        base.init(id, owner, target, position, direction, skill, currentCount);
        widest = radius;
    }

    protected override void Strike(Actor enemy)
    {
        Effects.ShowOn(projectileinfo.HitEffect, enemy);
        enemy.AddKnockback(
            (enemy.position - Owner.position).WithY(0f).Unit(), ThrowTime, ThrowRange,
            datamanager.missileKnockbackCurve.curve, ThrowTime);
    }
}
