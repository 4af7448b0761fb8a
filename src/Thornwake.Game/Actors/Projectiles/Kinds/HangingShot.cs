using SOTable;

namespace Thornwake.Game;

/// <summary>A shot that hangs harmless for a moment, and then gathers speed over a second.</summary>
public abstract class HangingShot : projectile
{
    private const float Delay = 0.25f;

    /// <summary>Seconds from the launch at which its speed is 0.</summary>
    protected virtual float Standstill => 0f;

    public override void init(
        int id, Actor owner, Actor? target, Vector3 position, Vector3 direction, SkillInfo? skill, int currentCount) =>
        LaunchAtLevel(id, owner, target, position, direction, skill, currentCount);

    public override void update(float delta)
    {
        if (time >= Delay)
        {
            Units.collisioncheckshpereall(position, radius, onHit);
            Advance(speed * EaseIn(time - Standstill, 1f) * delta);
        }

        AgeOrVanish(delta);
    }
}
