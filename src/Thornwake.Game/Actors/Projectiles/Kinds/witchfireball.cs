namespace Thornwake.Game;

/// <summary>A fire ball that bursts on everyone that it first touches.</summary>
public sealed class witchfireball : HangingShot
{
    protected override void Hit(Actor enemy)
    {
        Effects.ShowOn(ShotEffects.Hit, enemy);
        ReturnVisual();
        beRelease = true;
        DealPlainDamage(enemy);
    }
}
