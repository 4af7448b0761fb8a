using SOTable;

namespace Thornwake.Game;

/// <summary>A cut that hangs for a moment, then gathers speed; after its first hit it goes on unseen.</summary>
public sealed class lightcut : projectile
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
            Advance(speed * EaseIn(time - accelation, 1f) * delta);
        }

        AgeOrVanish(delta);
    }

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
