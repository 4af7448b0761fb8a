/*
 * Each frame it tests only the player, through onHit so that allies are spared, then advances
 * without looking for walls until it hits or outlives its time.
 */
using SOTable;

namespace Thornwake.Game;

/// <summary>A beam that passes walls and every actor but the player.</summary>
public sealed class laser : projectile
{
    private const float MuzzleLife = 2f;

    public override void init(
        int id, Actor owner, Actor? target, Vector3 position, Vector3 direction, SkillInfo? skill, int currentCount)
    {
        if (LaunchAtLevel(id, owner, target, position, direction, skill, currentCount))
        {
            Effects.Show(ShotEffects.BeamStart, position, MuzzleLife);
        }
    }

    public override void update(float delta)
    {
        Units.collisioncheckshpereTarget(position, radius, Units.player, onHit);
        Advance(speed * delta);
        AgeOrVanish(delta);
    }

    protected override void Hit(Actor enemy)
    {
        // A shake time of 0 keeps even a critical hit from shaking the camera.
        StandardBlow(enemy, ShotEffects.Hit, shakeTime: 0f);
        beRelease = true;
    }
}
