/*
 * Exercises what lies or stands on the field and how it reaches the hero: supplies, coins and
 * crystals, chests, the ferret that fetches things, the statue and fences. A test opens its own
 * game, since the supplies need a different stage from the rest, and disposes it when it returns.
 * Objects are placed at chosen points, the game is stepped until a condition holds or for a fixed
 * time, and the result is read from the battle's stock, the run's totals or what is still lying
 * about.
 */
namespace Thornwake.Tests;

public sealed class FieldObjectTests
{
    private const int Arena = 4;

    [Fact]
    public void Supplies_land_inside_the_arena_and_go_into_stock_or_heal_the_living()
    {
        using var game = TestGame.OnField(stage: Arena);
        // The near edge of the world along Z, half its height from the centre.
        var (hero, edge) = (game.Hero, new Vector3(0f, 0f, game.Battle.world.height * -0.5f));
        // He waits one unit inside, out of reach, so that the supplies can land and be checked
        // before he takes them.
        hero.position = edge + Vector3.UnitZ;
        hero.hp = hero.maxhp * 0.5f;
        Supply[] supplies = [new heart(edge), new bomb(edge), new bomb(edge), new magnet(edge), new Meat(edge)];
        game.StepUntil(() => supplies.All(supply => supply.checkVisible));
        Assert.All(supplies, supply => Assert.Equal(edge.Z, supply.position.Z));

        hero.position = edge;
        game.StepUntil(() => supplies.All(supply => supply.beRelease), 1f);
        // One heart, two bombs and one magnet go into stock in that order; the Meat has no slot.
        Assert.Equal([1, 2, 1], game.Battle.items);
        // He started at half health, so the Meat gave back a quarter of the maximum.
        Assert.Equal(hero.maxhp * 0.75f, hero.hp);

        hero.hp = 0f;
        // Called directly, because a dead hero would not walk onto it; healing must not bring him
        // back.
        new Meat(edge).OnGet(hero);
        Assert.Equal(0f, hero.hp);
    }

    [Fact]
    public void The_magnet_fetches_coins_and_crystals_from_anywhere_and_counts_each_once()
    {
        using var game = TestGame.OnField();
        var run = game.Battle.playerInfo;
        run.setLevel(20);
        game.Hero.expRate = 0.5f;
        // This coin is already collected when the magnet runs, so a total of 2 shows that it is
        // not counted again.
        coin.Drop(Vector3.UnitZ).OnGet(game.Hero);
        coin.Drop(Vector3.UnitZ * 50f);
        crystal.Drop(Vector3.UnitX * 50f, kind: 2);
        // The magnet must leave Meat alone, which makes this the one object still lying there at
        // the end.
        _ = new Meat(Vector3.UnitZ * 3f);

        game.Battle.UseMagnet();
        game.StepFor(1f);

        // An expRate of 0.5 gives half as much again. Multiplying by 3 before the integer division
        // keeps the odd half until last: 5 becomes 15 / 2 = 7.
        Assert.Equal((2, game.Battle.crystalExp[2] * 3 / 2), (run.coin, run.exp));
        Assert.IsType<Meat>(Assert.Single(game.Lying<ingameobject>()));
    }

    [Fact]
    public void The_ferret_passes_fences_and_chests_by_and_fetches_equipment_for_the_run()
    {
        using var game = TestGame.OnField();
        int itemID = game.Player.WornItems.First().itemID;
        game.Units.InsertFence(new Vector3(0.6f, 0f, 0.6f), 0, 0);
        game.Units.InsertChest(new Vector3(0f, 0f, 0.8f), 0, 0);
        var prize = new IngameItems(new Vector3(0f, 0f, 1.9f), itemID);
        // The ferret starts on the very spot of the chest, so it would open it at once if its
        // touch counted.
        var ferret = game.Spawn(Ferret.CharacterId, 0f, 0.8f);

        game.StepUntil(() => prize.beRelease, 6f);
        // Time for the ferret to carry the prize back, so that its distance to the hero can be
        // checked.
        game.StepFor(4f);

        Assert.Equal([itemID], game.Battle.playerInfo.getItems);
        Assert.False(game.Lying<chest>()[0].IsOpen);
        Assert.InRange(ferret.getDistance(game.Hero), 0f, 0.3f);
    }

    [Fact]
    public void The_ferret_comes_back_from_a_trail_that_leads_out_of_view_and_catches_up_when_left_behind()
    {
        using var game = TestGame.OnField();
        var ferret = game.Spawn(Ferret.CharacterId, 0f, 0f);
        // The coins are 1.5 apart and lead steadily away from the hero, so following the nearest
        // one each time would draw the ferret out of view.
        foreach (float x in new[] { -2f, -3.5f, -5f, -6.5f })
        {
            coin.Drop(new Vector3(x, 0f, -1f));
        }

        game.StepFor(7f);

        // It took the coins at -2 and -3.5 and turned back before the one at -5.
        Assert.Equal(2, game.Battle.playerInfo.coin);
        Assert.InRange(ferret.getDistance(game.Hero), 0f, 0.3f);
        Assert.True(ferret.isAction(ActionNames.Idle));

        // It is put far off by hand, to test catching up apart from any trail.
        ferret.position = Vector3.UnitX * 10f;
        game.StepUntil(() => ferret.getDistance(game.Hero) < 0.3f, 7f);
    }

    [Fact]
    public void A_shot_opens_a_chest_once_and_it_goes_two_seconds_later()
    {
        using var game = TestGame.OnField();
        game.Units.InsertChest(Vector3.UnitZ * 1.5f, 3, 4);
        // A second chest for the same cell must be ignored; Assert.Single below fails if both were
        // made.
        game.Units.InsertChest(Vector3.UnitZ * 1.5f, 3, 4);
        var box = Assert.Single(game.Lying<chest>());

        game.Units.Launch(1000, game.Hero, null, Vector3.UnitZ, Vector3.UnitZ, null, 1);
        game.StepUntil(() => box.IsOpen, 1f);
        // Ferrets are counted along with pickups, because a chest may let one out instead of
        // dropping something.
        int Spoils() => game.Lying<Pickup>().Count + game.Units.AllActors().OfType<Ferret>().Count();
        int spilled = Spoils();
        // Touching the open chest again must spill nothing more, which the equal counts confirm.
        box.OnGet(game.Hero);

        Assert.True(spilled > 0 && Spoils() == spilled);
        game.StepUntil(() => box.beRelease, 2.1f);
    }

    [Fact]
    public void Elites_leave_treasure_chests_which_open_one_at_a_time()
    {
        using var game = TestGame.OnField();
        for (int i = 0; i < 2; i++)
        {
            // Built by hand, not with the spawning helper, because the elite type has to be handed
            // to init.
            var elite = new BaseMonster { team = Team.B };
            elite.init(
                Vector3.UnitZ * 3f, TestGame.Slime, SOTable.CharacterInfo.eType.ELITEBOSS, ActionNames.Idle, Direction.D);
            elite.hp = 0f;
        }

        game.StepFor(1f);
        // The range is widened to take in both chests from where he stands, so only the rule of
        // one at a time keeps the second shut.
        game.Hero.itemEatRange = 3f;
        game.Step(10);

        Assert.Equal(gamemode.GameStatus.GetItem, game.Mode.gameStatus);
        // False sorts before true, so this asks for exactly one open chest without caring which.
        Assert.Equal([false, true], game.Lying<treasuerchest>().Select(box => box.IsOpen).Order());
    }

    [Fact]
    public void Blows_wear_the_statue_down_without_moving_it_and_its_fall_ends_the_fight()
    {
        using var game = TestGame.OnField();
        var statue = game.Spawn(TestGame.StatueId, 0f, 2f);
        statue.hp = 20f;
        // The monster is pointed at the statue directly, so the test does not depend on how it
        // picks a target.
        game.Spawn(1007, 0.5f, 3f).curTarget = statue;

        game.StepUntil(() => statue.hp == 0f);
        game.Step();

        // The fall of the statue leads to the same Resurrection state as the hero's own death.
        Assert.Equal((Vector3.UnitZ * 2f, gamemode.GameStatus.Resurrection), (statue.position, game.Mode.gameStatus));
    }

    [Fact]
    public void A_fence_stops_and_stings_the_hero_and_one_raised_after_another_is_whole()
    {
        using var game = TestGame.OnField();
        var (units, hero) = (game.Units, game.Hero);
        // Puts posts in one column, then generates their lines in a second pass. The passes must
        // stay apart, because a post's segments depend on its neighbours: 4 when alone, 3 at an
        // end of the row and 2 in the middle.
        void Raise(int from, int to)
        {
            for (int y = from; y <= to; y++)
            {
                units.InsertFence(new Vector3(1f, 0f, y * Fence.fenceHeight), 0, y);
            }

            game.Lying<Fence>().ForEach(post => post.GenerateLine());
        }

        Raise(-3, 3);
        units.ReleaseFence();
        Raise(0, 0);
        // The released posts stood on both sides of this one; if they still counted as neighbours,
        // it would have fewer than 4 segments.
        Assert.Equal([4], game.Lying<Fence>().Select(post => post.edgeSegments.Count));
        // The middle post is already standing, and raising it again must not add a second: three
        // posts are expected in all.
        Raise(-1, 1);
        Assert.Equal([2, 3, 3], game.Lying<Fence>().Select(post => post.edgeSegments.Count).Order());

        hero.isAutoInput = true;
        game.StepUntil(() => hero.hp < hero.maxhp, 2f);
        // Read at the first loss of health, so it is the price of a single sting.
        Assert.Equal(hero.maxhp - 2f, hero.hp);
        game.StepFor(2f);
        // He walks on for two more seconds and still does not reach the fence at X = 1.
        Assert.InRange(hero.position.X, 0.5f, 0.75f);
    }
}
