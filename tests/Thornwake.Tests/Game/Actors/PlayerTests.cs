/*
 * Exercises the hero himself: the stats he brings from the account, attacks, skill levels and
 * cooldowns, flinching, death, and how his figure is animated and drawn. A test opens a game on
 * the field, or signs in with a prepared account and then enters the battle, and disposes it at
 * the end. Fields are often set directly to reach a state quickly, after which the game is stepped
 * and the hero read back.
 */
namespace Thornwake.Tests;

public sealed class PlayerTests
{
    private const int Sword = 1;
    private const int Boomerang = 101;

    [Fact]
    public void The_hero_has_the_stats_that_the_lobby_shows_and_its_account_rewards()
    {
        using var game = TestGame.SignedIn(account =>
        {
            account.Heroes[0].Growth.Level = 7;
            (account.Growth.Level, account.StepsBought, account.AbilitiesTaken) = (12, 5, 2);
            // A piece of equipment raises the stats, so the comparison below also covers what worn
            // items add.
            foreach (var record in account.Catalog.Items.Values.Where(item => item.Type == SOTable.ItemInfo.eType.EquipMent))
            {
                account.Wear(record.id, ItemGrade.Unique);
            }
        });
        // The account has to be complete by now, because the hero is built from it on entering.
        game.Enter(gamemanager.GameMode.GameMode);
        var hero = game.Hero;

        // The lobby's own calculation for level 7, the level set above, is the yardstick; the
        // numbers are not repeated here.
        Assert.Equal(game.Player.GetHp(hero._id, 7), hero.hp, 0.01f);
        Assert.Equal(game.Player.GetAttack(hero._id, 7), hero.GetAttack(out _), 0.01f);
        Assert.Equal((2, 1), (game.Battle.maxSpeedRate, game.Lying<treasuerchest>().Count));
        Assert.Single(hero.equipSkills, skill => skill.info.isUpgrade);
    }

    [Fact]
    public void A_standing_hero_turns_on_a_monster_behind_it_and_kills_it()
    {
        using var game = TestGame.OnField();
        // He faces along negative Z at the start, so this is behind him. No input is given, so
        // turning is up to him.
        var slime = game.Spawn(TestGame.Slime, 0f, 1f);
        game.Hero.EquipSkill(Sword, 0);

        game.StepUntil(() => slime.beRelease, 8f);

        Assert.Equal(1, game.Battle.killmonsters);
    }

    [Fact]
    public void The_body_follows_the_legs_whenever_no_attack_uses_it()
    {
        using var game = TestGame.OnField();
        var hero = game.Hero;
        // The body is expected to match layer 1, the legs, outside an attack.
        var layers = ((Avarta)hero._Anim!).animations;
        hero.EquipSkill(Sword, 0);
        for (int frame = 0; frame < 600; frame++)
        {
            // He walks for 30 frames of every 70 and is hit every 47. The two periods share no
            // factor, so the hits fall at ever different points of walking and standing.
            hero.isAutoInput = frame % 70 < 30;
            if (frame % 47 == 0)
            {
                hero.OnDamage(null, isCritical: false, stun: 0f, damage: 1f);
            }

            game.Step();
            // No layer may be without a clip, even during an attack; outside one, the clips must
            // be the same.
            Assert.All(layers, layer => Assert.True(
                layer!.currentclip is { } clip && (hero.isPlaySkillAction() || clip == layers[1]!.currentclip),
                $"at {frame}"));
        }
    }

    [Fact]
    public void A_skill_s_level_stops_at_its_last_file_and_never_falls()
    {
        using var game = TestGame.OnField();
        var hero = game.Hero;
        hero.EquipSkill(Sword, 0);
        var sword = hero.equipSkills[0].info;
        // Nine rounds are meant to run past the top level, where more of them must change nothing.
        for (int i = 0; i < 9; i++)
        {
            hero.EquipSkill(Boomerang, 0);
            hero.RefreshEquipSkill(0);
        }

        hero.RefreshEquipSkill(1);

        // The sword stops at level 4, with the file at index 7 as its action data, so its levels
        // and files do not match one to one. The boomerang's top level equals its number of files.
        Assert.Equal((4, sword.FileName[7]), (hero.GetSkillLevel(Sword), hero.actionData[sword.Name]));
        Assert.Equal(hero.equipSkills[1].info.FileName.Length, hero.GetSkillLevel(Boomerang));
    }

    /// <summary>
    /// The rate and a tenth for each point are taken off the cooldown: 1 - 0.2 - 3 * 0.1 = 0.5. In
    /// the last row they would take more than the whole, yet a tenth remains.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0, 0.8f)]
    [InlineData(0.2f, 3, 0.5f)]
    [InlineData(0.5f, 9, 0.1f)]
    public void Cooldowns_shorten_but_never_vanish(float rate, int points, float share)
    {
        using var game = TestGame.OnField();
        var hero = game.Hero;
        hero.EquipSkill(Boomerang, 0);
        (hero.moreCoolTimeRate, hero.passiveSkills[Passives.Cooldown]) = (rate, points);
        var skill = hero.equipSkills[0];

        skill.time = skill.cooltime * share;

        Assert.Equal(1f, hero.ReadinessOf(skill), 0.001f);
    }

    [Fact]
    public void Touching_a_monster_hurts_once_per_flinch_and_touching_a_pet_never()
    {
        using var game = TestGame.OnField();
        var hero = game.Hero;
        // The team is changed before the first step, so the dummy never touches him as an enemy.
        var friend = game.Dummy(0.05f, 0f);
        friend.team = Team.A;
        game.Step();
        Assert.Equal(hero.maxhp, hero.hp);

        var enemy = game.Dummy(-0.05f, 0f);
        // A second enemy touches him in the same step, yet only one touch may count.
        game.Dummy(0f, 0.05f);
        game.Step();
        // This blow falls within the flinch and must be ignored, so the total loss stays at half
        // an attack, the price of one touch.
        hero.OnDamage(enemy, isCritical: false, stun: 0f, damage: 50f);
        Assert.Equal(hero.maxhp - enemy.GetAttack(out _) / 2f, hero.hp);
    }

    [Fact]
    public void A_dying_hero_stays_where_it_fell_and_lies_there_through_the_offer()
    {
        using var game = TestGame.OnField();
        // Walking input stays on while he is dead, so his unchanged position shows that the dead
        // ignore it.
        var hero = game.Hero;
        (hero.hp, hero.isAutoInput) = (0f, true);

        game.StepUntil(() => game.Mode.gameStatus == gamemode.GameStatus.Resurrection, 2f);
        // Two more seconds in the offer, to see that no layer leaves the Dead clip.
        game.StepFor(2f);

        Assert.Equal(Vector3.Zero, hero.position);
        Assert.All(((Avarta)hero._Anim!).animations, layer => Assert.Equal(ActionNames.Dead, layer!.currentclip));
    }

    [Fact]
    public void A_kill_streak_grants_a_spell_without_damage()
    {
        using var game = TestGame.OnField();
        var hero = game.Hero;
        Assert.Equal(2, hero.EquipItemOption(0, (int)ItemOption.KillStreak, [9f, 3f, 1f], 1));
        for (int i = 0; i < 3; i++)
        {
            game.Dummy(0f, 2f).hp = 0f;
        }

        // The third kill has just completed the streak, so these 5 points must be lost on him.
        hero.OnDamage(null, isCritical: false, stun: 0f, damage: 5f);
        game.StepFor(1.1f);
        hero.OnDamage(null, isCritical: false, stun: 0f, damage: 0.3f);

        // The spell had ended by the second hit. Its 0.3 cost a whole point, the least that a hit
        // takes, and the first hit took nothing.
        Assert.Equal(hero.maxhp - 1f, hero.hp);
    }

    [Fact]
    public void The_whole_figure_is_drawn_again_where_something_nearer_hides_it_and_over_its_effects()
    {
        using var game = TestGame.OnField();
        // Switched on before the step, so that the frame's draws are there to read.
        game.Graphics.IsWatched = true;
        game.Step();

        var draws = game.Graphics.Draws;
        // Instances are taken as his when they stand at his position, almost exactly, since draws
        // carry no owner.
        bool AtHero(Instance instance) => Vector3.Distance(instance.Matrix.Translation, game.Hero.position) < 0.002f;
        // Gives the mesh names sorted, one for each instance, so that two passes can be compared
        // whatever their order.
        string[] Figure(Func<RecordedDraw, bool> which) =>
            [.. draws.Where(which).SelectMany(draw => draw.Instances.Where(AtHero).Select(_ => draw.Mesh.Name)).Order()];
        int through = draws.FindIndex(draw => draw.Material.Behind);

        string[] standing = Figure(draw => draw.Material.Order == DrawOrder.Solid);
        // Without this, the comparisons below would also hold if nothing at all were drawn.
        Assert.True(standing.Length >= 2, "legs and body");
        Assert.Equal(standing, Figure(draw => draw.Material.Behind));
        Assert.Equal(standing, Figure(draw => draw.Material is { Order: > DrawOrder.Overlay, Behind: false }));
        // The pass for hidden parts compares with the depths already written, so it must follow
        // the last draw that writes depth.
        Assert.True(through > draws.FindLastIndex(draw => draw.Material.DepthWrite), "drawn after all that may hide it");
    }
}
