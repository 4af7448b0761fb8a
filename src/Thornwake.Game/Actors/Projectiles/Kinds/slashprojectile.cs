/*
 * It tests the half circle at its present place, then advances through any wall; hitlist is not
 * cleared here, so an enemy that stays in the sweep is struck only once.
 */
using SOTable;

namespace Thornwake.Game;

/// <summary>A sweep that strikes each enemy in the half circle before it once.</summary>
public sealed class slashprojectile : projectile
{
    private const float Sweep = 180f;

    public override void init(
        int id, Actor owner, Actor? target, Vector3 position, Vector3 direction, SkillInfo? skill, int currentCount) =>
        LaunchAtLevel(id, owner, target, position, direction, skill, currentCount);

    public override void update(float delta)
    {
        Units.collisioncheckarcall(owner, position, direction, radius, Sweep, onHit);
        Advance(speed * delta);
        time += delta;
        if (time > lifeTime)
        {
            beRelease = true;
            // The emitters only stop looping; the visual is not returned here.
            prefab?.LoopEmitters(false);
        }
    }

    protected override void Hit(Actor enemy)
    {
        if (IsFirstHitOn(enemy))
        {
            Effects.ShowOn(ShotEffects.Hit, enemy);
            DealPlainDamage(enemy);
        }
    }
}
