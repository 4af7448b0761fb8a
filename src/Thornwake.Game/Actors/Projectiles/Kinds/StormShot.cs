namespace Thornwake.Game;

/// <summary>One hailstone of a <see cref="StormCore"/>'s salvo.</summary>
public sealed class StormShot : DivingShot
{
    public override void Release()
    {
        ShotEffects.ShowGroundBurst(position);
        ReturnVisual();
    }
}
