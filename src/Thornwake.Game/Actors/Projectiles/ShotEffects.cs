namespace Thornwake.Game;

/// <summary>The effect templates that the projectile kinds name in code.</summary>
[ResourceNames(EffectPool.EffectFolder)]
public static class ShotEffects
{
    public const string Hit = "hit";
    public const string GroundBurst = "GroundBurst";
    public const string Zap = "CFX3_Hit_Electric_C_Air";
    public const string BeamStart = "CFXR4 Laser Impact (Orange)";
    public const string BallBurst = "CFXR3 Fire Explosion B";

    /// <summary>Splashes on the ground below a point.</summary>
    internal static void ShowGroundBurst(Vector3 above) => Effects.Show(GroundBurst, above.WithY(0f), 1.5f);
}
