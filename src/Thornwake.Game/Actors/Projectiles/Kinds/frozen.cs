using SOTable;

namespace Thornwake.Game;

/// <summary>A block of ice that holds its target still, and does no damage.</summary>
public sealed class frozen : projectile
{
    // Seconds.
    private const float FreezeTime = 2f;
    private const float BossFreezeTime = 0.25f;

    // It stands just in front of its target.
    private const float Lead = 0.01f;
    private const float ScalePerRadius = 4f;

    public override void init(
        int id, Actor owner, Actor? target, Vector3 position, Vector3 direction, SkillInfo? skill, int currentCount)
    {
        if (target is null)
        {
            beRelease = true;
        }
        else if (LaunchAtLevel(
            id, owner, target, target.position.WithY(0f) - Vector3.UnitZ * Lead, direction, skill, currentCount))
        {
            target.Stun(target.enemyType == SOTable.CharacterInfo.eType.BOSS ? BossFreezeTime : FreezeTime);
            prefab?.ForEach<Emitter, float>(
                ScalePerRadius * target.radius,
                static (emitter, scale) => (emitter.LocalScaling, emitter.Node.LocalScale) = (true, new Vector3(scale)));
        }
    }

    public override void update(float delta) => AgeOrVanish(delta);
}
