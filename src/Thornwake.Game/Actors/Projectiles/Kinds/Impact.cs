using SOTable;

namespace Thornwake.Game;

/// <summary>An area that deals no damage, but rolls its skill's status on every enemy in it in every frame.</summary>
public sealed class Impact : projectile
{
    private const float GroundClearance = 0.001f;

    public override void init(
        int id, Actor owner, Actor? target, Vector3 position, Vector3 direction, SkillInfo? skill, int currentCount) =>
        base.init(id, owner, target, position + Vector3.UnitY * GroundClearance, direction, skill, currentCount);

    public override void update(float delta)
    {
        Units.collisioncheckshpereall(position, radius, onHit);
        Age(delta);
    }

    protected override void Hit(Actor enemy) => RollStatus(enemy, 0f);
}
