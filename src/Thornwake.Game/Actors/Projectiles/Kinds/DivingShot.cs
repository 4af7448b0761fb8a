using SOTable;

namespace Thornwake.Game;

/// <summary>A shot through the air that ends at its first enemy or at the ground; its level counts for nothing.</summary>
public abstract class DivingShot : projectile
{
    public override void init(
        int id, Actor owner, Actor? target, Vector3 position, Vector3 direction, SkillInfo? skill, int currentCount) =>
        base.init(id, owner, target, position, direction, skill, 0);

    public override void update(float delta)
    {
        Units.collisioncheckshpere(position, radius, onHit);
        if (beRelease)
        {
            return;
        }

        Advance(speed * EaseIn(time, accelation) * delta);
        FaceVisual();
        Steer();
        beRelease = position.Y <= 0f;
        time += delta;
    }

    /// <summary>Turns it after a frame's move.</summary>
    protected virtual void Steer()
    {
    }

    protected override void Hit(Actor enemy)
    {
        DealPlainDamage(enemy);
        enemy.AddHitTint();
        beRelease = true;
    }
}
