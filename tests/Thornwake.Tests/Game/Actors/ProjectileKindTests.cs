/*
 * Runs the check kept in Cases for each concrete projectile class except EnergyBall, then tests
 * what concerns them together: pausing, leaving a battle, stun beside knockback, and playing the
 * skills of the data table. Kinds comes from the assembly by reflection, so a class absent from
 * Cases makes the lookup throw. xUnit builds a new instance for each case, and with it a new game
 * on a field.
 */
namespace Thornwake.Tests;

public sealed partial class ProjectileKindTests : IDisposable
{
    private readonly TestGame game = TestGame.OnField();

    /// <summary>Every class that can be launched, so that a new one needs a case.</summary>
    public static TheoryData<string> Kinds =>
    [
        .. typeof(projectile).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(projectile)) && !type.IsAbstract && type != typeof(EnergyBall))
            .Select(type => type.Name),
    ];

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_flies_and_strikes_in_its_own_way(string kind) => Cases[kind](new ShootingRange(game, kind));

    [Fact]
    public void A_paused_battle_deals_no_damage_and_nothing_of_it_reaches_the_next()
    {
        var range = new ShootingRange(game, nameof(StormCore));
        range.Fire();
        range.Wait(1f);
        var target = range.At(0f, 0.5f);
        // Each call overwrites the range's one record with another pattern, so the kinds are all
        // launched at the same target before any step runs.
        var fired = Cases.Keys.Select(kind => range.Fire(radius: 0.3f, target: target, other: kind)).ToList();
        range.Fire(other: nameof(fireball));

        game.Mode.gameStatus = gamemode.GameStatus.Pause;
        int flying = range.Flying.Count;
        game.Step(30);
        Assert.Equal((target.maxhp, flying), (target.hp, range.Flying.Count));

        // Entering the field again begins the next battle, and static lists and singletons would
        // carry the old one's objects into it unless they are cleared.
        game.EnterField();
        Assert.Empty(range.Flying);
        Assert.Empty(fireball.fireballList);
        Assert.Equal((null, null), (StormCore.core, shield.shieldSingle));
        Assert.All(fired.OfType<projectile>(), shot => Assert.True(shot is { beRelease: true, prefab: null }));
        Assert.Null(Scene.Find(nameof(redball)));
    }

    [Fact]
    public void A_shot_s_stun_is_not_lost_to_its_knockback()
    {
        var range = new ShootingRange(game, nameof(projectile));
        var target = range.At(0f, 0.5f);
        game.Hero.passiveSkills[Passives.StunDuration] = 5;

        range.Fire();
        // Stops at the first step that shows damage, so the stun is read before it has run down.
        game.StepUntil(() => target.hp < target.maxhp);

        Assert.Equal(game.Hero.stunDuration, target.hitStopTime);
    }

    [Fact]
    public void Every_weapon_and_ability_can_be_played_at_every_level()
    {
        var target = game.Dummy(0f, 0.7f);
        foreach (var skill in datamanager.skills.Items.Where(skill => skill.Icon != "" && skill.FileName.Length > 0))
        {
            for (int level = 1; level <= skill.maxlevel; level++)
            {
                // Equipping once per pass raises the skill by one level, which the assertion after
                // the loop relies on.
                game.Hero.EquipSkill(skill.id, 0);
                game.Hero.RefreshEquipSkill(level % 2);
                (target.hp, target.position) = (target.maxhp, new Vector3(0f, 0f, 0.7f));
                game.Hero.StartSkill(skill);
                game.StepFor(1.1f);
            }

            Assert.True(skill.isUpgrade || game.Hero.GetSkillLevel(skill.id) == skill.maxlevel, skill.Name);
            game.Hero.equipSkills.Clear();
        }
    }
}
