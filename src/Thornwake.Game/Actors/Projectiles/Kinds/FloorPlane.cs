namespace Thornwake.Game;

/// <summary>A patch of ground that strikes each enemy on it once a second.</summary>
public sealed class FloorPlane : projectile
{
    private const float HitInterval = 1f;

    public override void update(float delta)
    {
        Units.collisioncheckshpereall(position, radius, onHit);
        RefreshHits(delta, HitInterval);
        Age(delta);
    }

    protected override void Hit(Actor enemy)
    {
        if (IsFirstHitOn(enemy))
        {
            PlainHit(enemy);
        }
    }
}
