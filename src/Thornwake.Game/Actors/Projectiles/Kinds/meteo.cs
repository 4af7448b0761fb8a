/*
 * It is placed on the ground under its target, and each enemy takes a share that falls with ground
 * distance from the centre.
 */
using SOTable;

namespace Thornwake.Game;

/// <summary>A strike on the spot where its target stands, strongest at the centre.</summary>
public sealed class meteo : Blast
{
    private const float CentreShare = 1.25f;

    protected override float Reach => radius;

    public override void init(
        int id, Actor owner, Actor? target, Vector3 position, Vector3 direction, SkillInfo? skill, int currentCount)
    {
        if (target is null)
        {
            beRelease = true;
            return;
        }

        base.init(id, owner, target, target.position.WithY(0f), direction, skill, currentCount);
        if (!beRelease)
        {
            PlayStartSound(position);
        }
    }

    protected override void Strike(Actor enemy)
    {
        float distance = Vector2.Distance(position.XZ(), enemy.position.XZ());
        // Half a radius out the share is 0.625, and at the edge 0; the test for 0 avoids dividing
        // 0 by a radius of 0.
        Batter(enemy, ShotEffects.Hit, CentreShare * (distance == 0f ? 1f : MathF.Max(1f - distance / radius, 0f)));
    }
}
