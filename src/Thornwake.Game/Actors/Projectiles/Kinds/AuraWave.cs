/*
 * Flies a wave whose speed climbs from half to full over its life, testing for contact before each
 * move and counting down the hits that init allowed it.
 */
using SOTable;

namespace Thornwake.Game;

/// <summary>A wave that curves to one side and strikes in every frame, until its hits are spent.</summary>
public sealed class AuraWave : projectile
{
    private const int HitsPerLevel = 3;
    private const int EndlessLevel = 4;
    private const int EndlessHits = 100000;

    public override void init(
        int id, Actor owner, Actor? target, Vector3 position, Vector3 direction, SkillInfo? skill, int currentCount)
    {
        // The base gets 0 as the level, which here only sets the number of hits.
        base.init(id, owner, target, position, direction, skill, 0);
        // Level 2 gives 6 hits, while level 4 and above give 100000.
        hitcount = currentCount < EndlessLevel ? HitsPerLevel * currentCount : EndlessHits;
    }

    public override void update(float delta)
    {
        Units.collisioncheckshpere(position, radius, onHit);
        if (!beRelease)
        {
            Advance(speed * (0.5f + 0.5f * EaseIn(time, lifeTime)) * delta);
            Age(delta);
            Veer(MathUtil.Perp(direction), delta);
        }
    }

    public override void Release()
    {
        ShotEffects.ShowGroundBurst(position);
        ReturnVisual();
    }

    protected override void Hit(Actor enemy)
    {
        PlainHit(enemy);
        beRelease = --hitcount <= 0;
    }
}
