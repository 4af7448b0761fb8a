namespace Thornwake.Game;

/// <summary>A shot that ignores walls and strikes each enemy once, until its record's hits are spent.</summary>
public abstract class PiercingShot : projectile
{
    public override void update(float delta)
    {
        Units.collisioncheckshpere(position, radius, onHit);
        if (!beRelease)
        {
            Move(delta);
        }
    }

    /// <summary>One frame of flight and of ageing.</summary>
    protected abstract void Move(float delta);

    protected override void Hit(Actor enemy)
    {
        if (IsFirstHitOn(enemy))
        {
            PlainHit(enemy);
            beRelease = --hitcount <= 0;
        }
    }
}
