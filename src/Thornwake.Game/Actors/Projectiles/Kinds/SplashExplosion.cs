namespace Thornwake.Game;

/// <summary>A gust that does no damage, but throws enemies far from its owner.</summary>
public sealed class SplashExplosion : Blast
{
    // Seconds that a throw waits, and then lasts.
    private const float ThrowTime = 0.25f;
    private const float ThrowRange = 5f;

    protected override bool IsStriking => time is >= 0.2f and <= 1f;

    protected override void Strike(Actor enemy)
    {
        Effects.ShowOn(projectileinfo.HitEffect, enemy);
        enemy.AddKnockback(
            (enemy.position - Owner.position).WithY(0f).Unit(), ThrowTime, ThrowRange,
            datamanager.missileKnockbackCurve.curve, ThrowTime);
    }
}
