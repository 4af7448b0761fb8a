using SOTable;

namespace Thornwake.Game;

/// <summary>A fire ball that hangs for a moment, gathers speed, and bursts on everyone that it first touches.</summary>
public sealed class witchfireball : projectile
{
    private const float Delay = 0.25f;

    public override void init(
        int id, Actor owner, Actor? target, Vector3 position, Vector3 direction, SkillInfo? skill, int currentCount) =>
        LaunchAtLevel(id, owner, target, position, direction, skill, currentCount);

    public override void update(float delta)
    {
        if (time >= Delay)
        {
            Units.collisioncheckshpereall(position, radius, onHit);
            Advance(speed * EaseIn(time, 1f) * delta);
        }

        AgeOrVanish(delta);
    }

    protected override void Hit(Actor enemy)
    {
        Effects.ShowOn(ShotEffects.Hit, enemy);
        ReturnVisual();
        beRelease = true;
        DealPlainDamage(enemy);
    }
}
