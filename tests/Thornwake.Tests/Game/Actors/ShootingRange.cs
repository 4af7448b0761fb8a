using SOTable;

namespace Thornwake.Tests;

/// <summary>A field on which one projectile class is fired from a record of the test's own.</summary>
internal sealed class ShootingRange(TestGame game, string kind)
{
    private const int RecordId = 9000;
    private const int Levels = 6;

    /// <summary>Doubles the damage of the kinds that heed it, and leaves a burn too short to tick.</summary>
    private static readonly SkillInfo Skill = new()
    {
        DmgValue = [2f],
        AddEffectType = [SkillInfo.eAddEffectType.Burn],
        AddEffectRate = [100f],
        AddEffectValue = [1f, 0.9f],
    };

    public TestGame Game => game;

    public Player Hero => game.Hero;

    /// <summary>Who fires; the hero stands on the origin.</summary>
    public Actor Shooter { get; set; } = game.Hero;

    public Vector3 From { get; set; } = new(0f, 0.1f, 0.4f);

    public Vector3 Way { get; set; } = Vector3.UnitZ;

    /// <summary>The projectiles in the grid that have not finished.</summary>
    public List<projectile> Flying =>
        [.. game.Units.unitCotainers.Values.SelectMany(cell => cell.projectiles).Where(shot => !shot.beRelease)];

    public static bool Burns(Actor actor) => actor.Suffers(Abnormal.AbnormalType.FIRE);

    public Actor At(float x, float z) => game.Dummy(x, z);

    /// <summary>Enemies in the line of fire.</summary>
    public Actor[] Row(params float[] depths) => [.. depths.Select(z => At(0f, z))];

    /// <summary>From now on a monster fires at the hero, from in front of it.</summary>
    public void TurnTables() => (Shooter, From, Way) = (At(0f, 1.8f), new(0f, 0.1f, 1.5f), -Vector3.UnitZ);

    public projectile Fire(
        float speed = 2f, float life = 1f, float radius = 0.1f, int level = 1, Actor? target = null, string? other = null)
    {
        datamanager.projectiles.GetProjectileInfoAll()[RecordId] = new ProjectileInfo
        {
            id = RecordId,
            Pattern = other ?? kind,
            FileName = nameof(redball),
            speed = [.. Enumerable.Repeat(speed, Levels)],
            lifetime = [life],
            radius = [radius],
            PiercingCnt = [2],
        };
        return game.Units.Launch(RecordId, Shooter, target, From, Way, Skill, level)!;
    }

    public void Wait(float seconds) => game.StepFor(seconds);

    /// <summary>What each has lost, in attacks of the shooter.</summary>
    public float[] Losses(params Actor[] actors) =>
        [.. actors.Select(actor => MathF.Round((actor.maxhp - actor.hp) / Shooter.GetAttack(out _), 2))];

    /// <summary>Waits until nothing flies, and checks the <see cref="Losses"/>.</summary>
    public void Expect(Actor[] actors, params float[] losses)
    {
        game.StepUntil(() => Flying.Count == 0);
        Assert.Equal(losses, Losses(actors));
    }
}
