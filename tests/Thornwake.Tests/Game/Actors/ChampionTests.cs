/*
 * Plays the attacks of elite and boss characters on a hero and checks that they can hit, can be
 * dodged, and land where their warnings say. Start puts a champion at attack range and begins one
 * attack; Hurts runs it to its end with or without a ScriptedPlayer; WarningsOf reads the warnings
 * on show. Hero and field are shared by the attacks of a test, so ClearField resets them before
 * each. The tests that go through Attacks gather names in faults, so one run reports them all.
 */
using SOTable;
using Warning = Thornwake.Tests.ScriptedPlayer.Warning;

namespace Thornwake.Tests;

/// <summary>The attacks of elites and bosses.</summary>
public sealed class ChampionTests : IDisposable
{
    private const int Quake = 1211;

    // Seconds that a person takes to react, and that the slowest shot takes to arrive after its action.
    private const float Reaction = 0.3f;
    private const float Aftermath = 2f;

    private readonly TestGame game = TestGame.OnField();
    private readonly List<string> faults = [];

    private static IEnumerable<SOTable.CharacterInfo> Champions => datamanager.characters.Items
        .Where(row => row.Type is SOTable.CharacterInfo.eType.ELITEBOSS or SOTable.CharacterInfo.eType.BOSS);

    private static IEnumerable<SkillInfo> Attacks =>
        Champions.SelectMany(row => row.skills).Select(id => datamanager.skills.GetSkillInfo(id)!);

    /// <summary>
    /// Compares with full health, which ClearField restores; without that, one hit would count
    /// against the attacks after it.
    /// </summary>
    private bool IsHurt => game.Hero.hp < game.Hero.maxhp;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_appears_uses_all_of_its_attacks_and_dies()
    {
        foreach (var record in Champions)
        {
            ClearField();
            var monster = game.Spawn(record.id, 0f, 2f, ActionNames.Appear);
            var unused = monster.equipSkills.ConvertAll(skill => skill.info);

            // RemoveAll strikes off the attack now playing. The condition holds on the frame when
            // the last one is first seen, so a champion without attacks would never meet it.
            game.StepUntil(() => unused.RemoveAll(monster.isPlaySkillAction) > 0 && unused.Count == 0, 40f);
            monster.hp = 0f;
            game.Units.AllIngameObjects().ForEach(loot => loot.Release());
            game.StepUntil(() => monster.beRelease, 2f);
        }
    }

    [Fact]
    public void Every_attack_hurts_a_hero_who_stands_and_misses_one_who_walks()
    {
        foreach (var attack in Attacks)
        {
            if (!Hurts(attack, player: null))
            {
                faults.Add($"{attack.Name} misses a hero who stands");
            }

            if (Hurts(attack, new ScriptedPlayer(game.Input) { FramesPerDecision = 3 }))
            {
                faults.Add($"{attack.Name} was not dodged");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(-0.06f)]
    public void A_warning_s_edge_is_where_its_blow_ends_even_while_the_hero_strikes_back(float depth)
    {
        foreach (var attack in Attacks)
        {
            var monster = Start(attack);
            game.StepUntil(() => WarningsOf(monster).Count > 0 || !monster.isPlaySkillAction());
            // An attack that ends without showing a warning is left out of this check.
            if (WarningsOf(monster) is not [var warning, ..])
            {
                continue;
            }

            // Starts at 0.7 of the warning's size ahead of its origin and goes sideways in steps
            // of 0.005 until the depth drops to the wanted value: 0.05 is just inside the edge,
            // -0.06 just outside.
            var place = warning.Origin + warning.Forward * (0.7f * warning.Size);
            while (warning.Depth(place) > depth)
            {
                place += new Vector2(warning.Forward.Y, -warning.Forward.X) * 0.005f;
            }

            var mark = monster.metaactions[0].effectLists.First(effect => effect.Name == warning.Effect);
            for (int frame = 0; mark.Active && !IsHurt; frame++)
            {
                // Set again on each frame, so that nothing can carry the hero across the edge.
                game.Hero.position = place.OnGround();
                if (frame % 10 == 0)
                {
                    // A light hit with a short stun on every tenth frame, which must not shift the
                    // blow off its warning.
                    monster.OnDamage(game.Hero, isCritical: false, stun: 0.1f, damage: 1f);
                }

                game.Step();
            }

            if (IsHurt != depth > 0f)
            {
                faults.Add(attack.Name);
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void A_warning_waits_while_the_units_stand_still_and_keeps_up_with_a_faster_battle()
    {
        var monster = Start(datamanager.skills.GetSkillInfo(Quake)!);
        game.Mode.gameStatus = gamemode.GameStatus.GetItem;
        game.StepFor(3f);
        // In play this warning is gone within 1.8 seconds of battle, as the lines below show, so
        // surviving three means that its time stood still.
        Assert.Single(WarningsOf(monster));

        game.Mode.gameStatus = gamemode.GameStatus.Playing;
        game.Battle.maxSpeedRate = 3;
        game.Battle.SetSpeedRate(3);
        // At a rate of 3, these 0.4 seconds are 1.2 of battle time and the 0.2 below make it 1.8;
        // the blow falls in between.
        game.StepFor(0.4f);
        Assert.Equal((1, false), (WarningsOf(monster).Count, IsHurt));

        game.StepFor(0.2f);
        Assert.Equal((0, true), (WarningsOf(monster).Count, IsHurt));
    }

    [Fact]
    public void Every_kind_of_projectile_is_fired_by_a_hero_or_by_a_monster_of_some_stage()
    {
        string scripts = string.Concat(
            datamanager.stageTable.Items.Select(stage => Assets.LoadText(WaveScript.Folder + stage.WaveFileName)));
        var skills = datamanager.characters.Items.Where(row => scripts.Contains($"{row.id}")).SelectMany(row => row.skills)
            .Concat(datamanager.ablityTable.Items.Where(row => row.ratecout > 0).Select(row => row.getID))
            .Concat(datamanager.itemTable.Items.SelectMany(row => row.EquipSkill));

        // An id without a skill record adds nothing. The others lead from skill to action files to
        // projectile records, whose Pattern names the kind.
        var fired = skills.SelectMany(id => datamanager.skills.GetSkillInfo(id)?.FileName ?? [])
            .SelectMany(file => Assets.LoadJson<characterSOcontainer>("Actions/" + file)!.ProjecTileSequences)
            .Select(step => projectile.FindRecord(step.projectileID)!.Pattern);

        // The rest are launched by a missile and by the storm cloud.
        Assert.Equal(
            [nameof(missileexplosion), nameof(StormShot)],
            ProjectileKindTests.Kinds.Select(row => row.Data).Except(fired).Order(StringComparer.OrdinalIgnoreCase));
    }

    private static List<Warning> WarningsOf(Actor monster)
    {
        List<Warning> found = [];
        ScriptedPlayer.CollectWarnings(monster, found);
        return found;
    }

    private bool Hurts(SkillInfo attack, ScriptedPlayer? player)
    {
        var monster = Start(attack);
        game.StepFor(Reaction);
        // The count stands still while the attack plays, so Aftermath is measured from its end and
        // leaves time for shots still in flight.
        for (float after = 0f; after < Aftermath && !IsHurt; after += monster.isPlaySkillAction() ? 0f : Clock.Delta)
        {
            // It must not walk into the hero afterwards.
            monster.Stun(monster.isPlaySkillAction() ? 0f : 1f);
            player?.Act();
            game.Step();
        }

        // Lets go of a touch that the player may have left down, so that it does not steer the
        // hero in the next attack.
        game.Input.Send(new(InputKind.PointerUp, default));
        return IsHurt;
    }

    /// <summary>A monster that begins an attack on the hero, from the range that it walks up to.</summary>
    private Actor Start(SkillInfo attack)
    {
        ClearField();
        var record = Champions.First(row => row.skills.Contains(attack.id));
        var monster = game.Spawn(record.id, 0f, record.Radius + game.Hero.radius + attack.checkRange);
        monster.StartSkill(attack);
        // Cleared after StartSkill, so the attack goes on but no second one follows it.
        monster.equipSkills.Clear();
        return monster;
    }

    private void ClearField()
    {
        game.Monsters.ForEach(monster => monster.Release());
        game.Units.ReleaseProjectiles(except: null);
        game.Units.AllIngameObjects().ForEach(loot => loot.Release());
        game.Hero.position = Vector3.Zero;
        // Gives the releases time to play out. The hero may move or be hurt meanwhile, so position
        // is set again and hp filled afterwards.
        game.StepFor(0.5f);
        (game.Hero.position, game.Hero.morehp) = (Vector3.Zero, 1e4f);
        // Comes after morehp has changed, so that hp equals the current maxhp and IsHurt starts
        // out false.
        game.Hero.hp = game.Hero.maxhp;
    }
}
