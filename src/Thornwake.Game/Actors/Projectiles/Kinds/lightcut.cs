namespace Thornwake.Game;

/// <summary>A cut that strikes each enemy once, and goes on unseen after the first.</summary>
public sealed class lightcut : HangingShot
{
    protected override float Standstill => accelation;

    protected override void Hit(Actor enemy)
    {
        if (IsFirstHitOn(enemy))
        {
            Effects.ShowOn(projectileinfo.HitEffect, enemy);
            ReturnVisual();
            DealPlainDamage(enemy);
        }
    }
}
