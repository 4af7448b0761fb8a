/*
 * Launched on the ground at its target, or at the given position without one, it drags loose items
 * toward its centre each frame until its lifetime runs out.
 */
using SOTable;

namespace Thornwake.Game;

/// <summary>A harmless whirlwind that draws in what can be collected.</summary>
public sealed class hurricane : projectile
{
    private const float PullShare = 0.8f;

    public override void init(
        int id, Actor owner, Actor? target, Vector3 position, Vector3 direction, SkillInfo? skill, int currentCount) =>
        LaunchAtLevel(id, owner, target, (target?.position ?? position).WithY(0f), direction, skill, currentCount);

    public override void update(float delta)
    {
        // The curve is read at the share of life gone; the result is this frame's distance.
        float pull = datamanager.hurricaneCurve.curve.Evaluate(time / lifeTime) * PullShare * speed * delta;
        foreach (var cell in Units.GetUnitContainerList(position))
        {
            foreach (var item in cell.ingameobjects)
            {
                // A chest would leave its walls behind.
                var way = (position - item.position).WithY(0f);
                // The reach is about 1.41 radii: a radius of 2 takes items up to 2.83 away.
                if (item is { checkVisible: true, IsWall: false } && way.LengthSquared() <= 2f * radius * radius)
                {
                    item.Drag(way.Unit() * pull);
                }
            }
        }

        AgeOrVanish(delta);
    }
}
