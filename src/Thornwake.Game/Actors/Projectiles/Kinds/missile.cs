using SOTable;

namespace Thornwake.Game;

/// <summary>Homes on its target, or on where that stood, and ends in a <see cref="missileexplosion"/>.</summary>
public sealed class missile : DivingShot
{
    public const int AirExplosion = 1006;
    public const int GroundExplosion = 1009;

    private const float HomingDelay = 0.25f;

    // How far ahead of its owner it comes down without a target.
    private const float BlindRange = 1.5f;

    private Vector3 tempTargetPos;

    public override void init(
        int id, Actor owner, Actor? target, Vector3 position, Vector3 direction, SkillInfo? skill, int currentCount)
    {
        base.init(id, owner, target, position, direction, skill, currentCount);
        tempTargetPos = target?.position.WithY(0f) ?? owner.position + owner.Forward * BlindRange;
    }

    public override void Release()
    {
        if (!Units.IsResetting)
        {
            Spawn(typeof(missileexplosion), position.Y > 0f ? AirExplosion : GroundExplosion, target, position, 0);
        }

        ReturnVisual();
    }

    protected override void Steer()
    {
        if (time > HomingDelay)
        {
            SteerToward(target is { hp: > 0f } ? target.PelvisPoint : tempTargetPos);
        }
    }
}
