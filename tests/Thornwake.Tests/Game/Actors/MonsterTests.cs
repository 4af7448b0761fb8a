/*
 * Exercises how monsters behave and die: using their skills, keeping or closing their distance,
 * waking, dropping loot, and the special ways of tumblers and flocks. A test spawns monsters by id
 * around a hero who stands at the origin, steps the game, and checks positions, states and the
 * battle's kill count. Lead must be called right after spawning where a monster flies in a flock,
 * because it is what gives the members their group.
 */
namespace Thornwake.Tests;

public sealed class MonsterTests : IDisposable
{
    private const int Bat = 1002;
    private const int Redcap = 1003;
    private const int Tumblethorn = 1009;

    private readonly TestGame game = TestGame.OnField();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_monster_with_a_skill_lands_it_uses_it_again_and_can_be_killed()
    {
        var hero = game.Hero;
        // Enough extra health for the hero to outlast the trials of all the monsters.
        hero.morehp = 1e5f;
        var armed = datamanager.characters.Items.Where(row => row.skills.Length > 0);
        foreach (var record in armed.Where(row => row.Type == SOTable.CharacterInfo.eType.JAKO))
        {
            (hero.position, hero.hp) = (Vector3.Zero, hero.maxhp);
            // Monsters of the MovingFlower pattern start farther off than the rest.
            var monster = game.Spawn(record.id, 0f, record.Pattern == nameof(MovingFlower) ? 4.5f : 1.2f);
            Lead(monster);

            // A flock passes by only once.
            int wanted = record.isLeader ? 1 : 2;
            var (casts, blows, wasCasting, before) = (0, 0, false, hero.hp);
            // The limit is 60 * 25 frames for a monster. The loop's last part stores the hero's
            // health after a frame, so the next frame's loss is measured on its own.
            for (int frame = 0; frame < 60 * 25 && (casts < wanted || blows == 0); frame++, before = hero.hp)
            {
                game.Step();
                // Counts only the frame in which a cast begins, not the frames through which it
                // lasts.
                casts += monster.isPlaySkillAction() && !wasCasting ? 1 : 0;
                // A loss above nine tenths of an attack counts as a blow. That leaves out mere
                // touching, which costs half an attack.
                blows += before - hero.hp > 0.9f * monster.GetAttack(out _) ? 1 : 0;
                wasCasting = monster.isPlaySkillAction();
            }

            Assert.True(casts >= wanted && blows > 0, $"{record.Name}: {casts} casts, {blows} blows");
            monster.OnDamage(hero, isCritical: false, stun: 0f, damage: 1e4f);
            game.StepUntil(() => monster.beRelease, 1f);
            // Shots and loot are cleared away, so nothing left by this monster can hurt or
            // distract in the next one's trial.
            game.Units.ReleaseProjectiles(except: hero);
            game.Units.AllIngameObjects().ForEach(loot => loot.Release());
        }
    }

    [Fact]
    public void A_caster_backs_away_and_a_monster_without_skills_closes_in()
    {
        var acolyte = game.Spawn(1018, 0f, 0.4f);
        var slime = game.Spawn(TestGame.Slime, 0f, -1f);
        // A skill is ready when its time reaches the cooldown, so zero puts the acolyte at the
        // start of the wait, when it should keep away.
        acolyte.equipSkills[0].time = 0f;
        slime.equipSkills.Clear();

        game.StepFor(3.5f);

        Assert.InRange(acolyte.getDistance(game.Hero), 0.85f, 1.5f);
        Assert.InRange(slime.getDistance(game.Hero), 0f, 0.25f);
    }

    [Fact]
    public void Deaths_drop_by_the_odds_of_the_run_s_level()
    {
        var odds = game.Battle.playerInfo.getBattleExp(1);
        for (int i = 0; i < 2000; i++)
        {
            // Setting health to zero is enough to kill. No step is run before the checks, so the
            // kill count and the drops must come from that assignment itself.
            game.Spawn(TestGame.Slime, 0f, 3f).hp = 0f;
        }

        Assert.Equal(2000, game.Battle.killmonsters);
        // The rates are in thousandths, so 2000 deaths give twice the rate: 300 would mean about
        // 600 crystals. The band of 60 allows for chance.
        Assert.Equal(2.0 * odds.ExpRate.Sum(), game.Lying<crystal>().Count, 60.0);
        Assert.Equal(2.0 * odds.GoldDropRate, game.Lying<coin>().Count, 60.0);
        Assert.Empty(game.Lying<treasuerchest>());
    }

    [Fact]
    public void A_mushroom_waits_for_the_player_to_come_near()
    {
        var (near, far) = (game.Spawn(Redcap, 0f, 1f), game.Spawn(Redcap, 0f, 4f));

        game.StepFor(7f);

        // One unit away it has woken and can be hurt; four units away it is still disabled and
        // invulnerable.
        Assert.Equal((false, false), (near.isDisable, near.IsInvulnerable));
        Assert.Equal((true, true), (far.isDisable, far.IsInvulnerable));
    }

    [Fact]
    public void A_tumbler_comes_in_from_off_screen_and_dies_a_unit_short_of_the_player()
    {
        var tumbler = game.Spawn(Tumblethorn, 11f, 0f);

        // It has 10 units to roll, from X = 11 to X = 1, so this stops a tenth of a second before
        // the end and the next wait passes it.
        game.StepFor(10f / tumbler.speed - 0.1f);
        Assert.True(tumbler.hp > 0f);

        game.StepFor(0.2f);
        // Its end counts as a kill, unlike the departure of a flock.
        Assert.Equal((Vector3.UnitX, 1), (tumbler.position, game.Battle.killmonsters));
    }

    [Fact]
    public void A_flock_flies_past_and_vanishes_without_dying()
    {
        Actor[] bats = [game.Spawn(Bat, 1.5f, 0f), game.Spawn(Bat, 1.7f, 0.2f)];
        Lead(bats);
        game.StepFor(0.1f);
        Assert.All(bats, bat => Assert.NotNull(bat.groupController));
        // Without skills the bats only fly, so their movement and departure are tested alone.
        Array.ForEach(bats, bat => bat.equipSkills.Clear());
        game.StepFor(0.5f);
        Assert.All(bats, bat => Assert.True(bat.position.X < 1.2f));

        game.StepUntil(() => bats.All(bat => bat.beRelease));

        Assert.Equal(0, game.Battle.killmonsters);
    }

    /// <summary>
    /// Joins the members into one flock if the first one's record marks it as a leader, and does
    /// nothing otherwise, so it may be called for any monster. At least one member is needed. The
    /// group gets its position and is initialised before anyone is inserted.
    /// </summary>
    private static void Lead(params Actor[] members)
    {
        if (members[0].characterInfo.isLeader)
        {
            var flock = ActorGroup.GetActorGroup();
            flock.position = members[0].position;
            flock.Init();
            Array.ForEach(members, member => (member.groupController = flock).InsertActor(member));
        }
    }
}
