/*
 * Checks what the waves do on the field: when lines repeat, where monsters enter, and how a boss
 * fight begins and ends. Most tests put a short script into TestGame.InBattle. Some then step only
 * the wave generator, directly or through Entrants, so that the monsters are found where they
 * entered. The boss tests step the whole game instead, since the lock, the forced walk and the pad
 * need it.
 */
namespace Thornwake.Tests;

public sealed class WaveTests
{
    private const int Corridor = 1;
    private const int Arena = 4;

    [Fact]
    public void Every_opening_crystal_of_a_corridor_is_found_from_where_it_lies()
    {
        using var game = TestGame.InBattle(stage: Corridor);

        Assert.All(game.Lying<crystal>(), lying =>
        {
            bool isInReach = false;
            // The grid cells around a crystal's own position must contain it, or a hero standing
            // there could not find it. Crystals with checkVisible off are excused.
            foreach (var cell in game.Units.GetUnitContainerList(lying.position))
            {
                isInReach |= cell.ingameobjects.Contains(lying);
            }

            Assert.True(isInReach || !lying.checkVisible);
        });
    }

    [Fact]
    public void A_script_repeats_its_lines_by_their_periods_and_then_starts_again_five_levels_up()
    {
        // Two monsters of level 3 enter at each full second from 1 to 4, and the script ends at
        // 4.5 s. The next pass adds five levels, so its first pair has level 8: five entries of
        // two make the 10 below.
        using var game = TestGame.InBattle("1,4.5,1,1,1001,100,2,3,3");
        List<(int Second, int Level)> entries = [];
        HashSet<Actor> seen = [];

        for (int frame = 0; frame < 6.5f * 60f; frame++)
        {
            game.Battle.wave.Process(TestHost.FrameTime);
            // Add returns false for a monster already seen, so each is listed once, with the
            // second in which it came.
            entries.AddRange(game.Monsters.Where(seen.Add).Select(monster => (Maths.RoundToInt(frame / 60f), monster.level)));
        }

        // The line's own clock carries over, so the second pass begins half a period late.
        Assert.Equal([(1, 3), (2, 3), (3, 3), (4, 3), (6, 8)], entries.Distinct());
        Assert.Equal(10, entries.Count);
    }

    /// <summary>
    /// Both periods are shorter than a frame of about 0.017 s, so the line can do no better than
    /// one entry in every step.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("0.004")]
    public void A_line_repeating_faster_than_the_frames_runs_in_every_step_from_its_start_until_its_end(string period)
    {
        using var game = TestGame.InBattle($"1,2,{period},1,1001,100,1,1,1");
        List<int> entries = [];

        for (int frame = 0; frame < 3 * 60; frame++)
        {
            int before = game.Monsters.Count;
            game.Battle.wave.Process(TestHost.FrameTime);
            entries.Add(game.Monsters.Count - before);
        }

        int first = entries.IndexOf(1);
        // Added up in floats, the frame times may reach 1 s one step early or late.
        Assert.InRange(first, 59, 60);
        Assert.All(entries[first..(first + 60)], entered => Assert.Equal(1, entered));
        // The sum covers all three seconds, so it also shows that the line stops at its end.
        Assert.InRange(entries.Sum(), 60, 62);
    }

    [Fact]
    public void Bunches_enter_unseen_by_every_edge_and_ahead_of_a_hero_who_moves()
    {
        using var game = TestGame.InBattle("0,99,0,1,1001,100,1,1,1");

        var standing = Entrants(game, runs: 300);
        Assert.DoesNotContain(standing, game.Units.isContainScreen);
        // Each entrant is sorted by the edge it lies beyond: 0 left, 1 right, 2 below and 3 for
        // the rest, which is above. Four distinct numbers mean that every edge was used.
        Assert.Equal(4, standing.Select(monster => Camera.Main!.WorldToScreen(monster.position))
            .Select(point => point.X < 0f ? 0 : point.X > Viewport.Width ? 1 : point.Y < 0f ? 2 : 3).Distinct().Count());

        // Set by hand, since stepping only the waves does not move the hero.
        game.Battle.wave.playerDirection = Vector2.UnitX;
        Assert.All(Entrants(game, runs: 50), monster => Assert.True(monster.position.X > game.Hero.position.X + 1f));
    }

    [Fact]
    public void In_a_corridor_no_bunch_enters_beyond_the_walls()
    {
        using var game = TestGame.InBattle("0,ONCAMERAZOOM,0.1,32\n1,99,0,1,1001,100,1,1,1", Corridor);
        // Lets the zoom, which takes 0.1 s, finish before the line begins at 1 s, so that the
        // monsters enter round the wider view.
        game.StepFor(0.9f);

        Assert.All(Entrants(game, runs: 200), monster =>
            Assert.InRange(MathF.Abs(monster.position.X), 0f, game.Battle.world.width / 2f + 2f * monster.radius));
    }

    [Theory]
    [InlineData("ROUNDED", false)]
    [InlineData("RANDROUNDEDNEAR", true)]
    public void A_ring_surrounds_the_view_or_rises_within_it(string kind, bool rises)
    {
        using var game = TestGame.InBattle($"1,NORMAL,0,1,1001,100,12,1,1,{kind}");

        // The line starts at 1 s, or 60 frames, so 70 steps reach it, and with a period of 0 and
        // no end it runs just once.
        var ring = Entrants(game, runs: 70);

        Assert.Equal(12, ring.Count);
        // The mean of the twelve positions is the ring's middle, which must be where the hero
        // stands.
        var middle = ring.Aggregate(Vector3.Zero, (sum, monster) => sum + monster.position / ring.Count);
        Assert.Equal(0f, Vector3.Distance(middle, game.Hero.position), 0.01f);
        Assert.All(ring, monster => Assert.Equal(rises, monster.isAction(ActionNames.Appear)));
        Assert.Equal(rises, ring.Exists(game.Units.isContainScreen));
    }

    /// <summary>
    /// For the rectangle the 32 posts match its perimeter, 2 x (10 + 6). The circle of 7 must have
    /// its 40 in the arena too, and NONE puts up no posts.
    /// </summary>
    [Theory]
    [InlineData("RECT,10,6", 0, 32)]
    [InlineData("CIRCLE,1", 0, 4)]
    [InlineData("CIRCLE,7", 0, 40)]
    [InlineData("CIRCLE,7", Arena, 40)]
    [InlineData("NONE", 0, 0)]
    public void A_boss_clears_the_field_and_holds_the_clock_behind_its_fence_until_it_dies(string fence, int stage, int posts)
    {
        using var game = TestGame.InBattle(
            $"0,NORMAL,0,1,1001,100,5,1,1\n0.5,ONBOSS,{fence},1201,1,1\n{TestGame.QuietScript}", stage);
        game.Hero.dontDamageTime = 99f;
        game.Hero.position = game.Hero.position.WithX(3f);

        game.StepUntil(() => game.Battle.wave.isLock);
        // Single shows that the boss is alone, as the five monsters before it have been cleared
        // and counted as kills. The time is kept to prove below that the clock stood still.
        var (boss, time) = (Assert.Single(game.Monsters), game.Mode.time);
        Assert.Equal(5, game.Battle.killmonsters);
        Assert.Equal(posts, game.Lying<Fence>().Count);
        Assert.False(game.Battle.inputcontrol.visible);

        // The pad is hidden during the entrance, so its return, with the boss enabled, marks the
        // start of the fight.
        game.StepUntil(() => game.Battle.inputcontrol.visible && !boss.isDisable);
        Assert.True(game.IsShown("MainUI/Top/BossHp"));
        Assert.Equal(time, game.Mode.time);

        boss.hp = 0f;
        // Ending the boss must release the clock: play goes on until it has gained a second, with
        // 20 s as the limit.
        game.Play(new(game.Input) { Moves = false }, until: () => game.Mode.time > time + 1f, seconds: 20f);
        Assert.Empty(game.Lying<Fence>());
        Assert.False(game.IsShown("MainUI/Top/BossHp"));
    }

    [Theory]
    [InlineData("CIRCLE,7")]
    [InlineData("RECT,10,10")]
    public void A_hero_in_an_arena_s_corner_is_not_shut_out_of_the_fence(string fence)
    {
        using var game = TestGame.InBattle($"2,ONBOSS,{fence},1201,1,1\n{TestGame.QuietScript}", Arena);
        game.Hero.position = new Vector3(-99f, 0f, -99f);

        game.StepUntil(() => game.Battle.wave.isLock);

        // Read only after the lock, because the game may have moved the hero from the place set
        // above.
        var (hero, posts) = (game.Hero.position, game.Lying<Fence>());
        // A post further out on both axes shows that the fence reaches round behind the hero, and
        // the next check that none stands on him.
        Assert.Contains(posts, post => post.position.X < hero.X && post.position.Z < hero.Z);
        Assert.All(posts, post => Assert.True(Vector2.Distance(post.position.XZ(), hero.XZ()) > 0.3f));
    }

    [Fact]
    public void The_hero_walks_into_the_fence_at_its_own_speed()
    {
        using var game = TestGame.InBattle("0.5,ONBOSS,CIRCLE,7,1201,1,1");
        game.Hero.moreSpeed = 1f;
        game.StepUntil(() => game.Hero.isForceMove);
        // Two steps let the forced walk get under way, so that the measured stretch holds only
        // walking.
        game.Step(2);

        var from = game.Hero.position;
        game.Step(12);

        // Twelve frames are 0.2 s. The raised moreSpeed makes sure that the walk follows the
        // hero's real speed and not a fixed one.
        Assert.Equal(game.Hero.speed * 0.2f, Vector3.Distance(from, game.Hero.position), 0.01f);
    }

    [Fact]
    public void A_line_with_an_unknown_boss_is_skipped()
    {
        using var game = TestGame.InBattle($"0,NORMAL,0,1,1001,100,5,1,1\n0.1,ONBOSS,CIRCLE,7,77,1,1\n{TestGame.QuietScript}");

        game.StepFor(0.5f);

        // A valid boss would have cleared the five monsters at 0.1 s, so finding them all shows
        // that the line had no effect.
        Assert.Equal(5, game.Monsters.Count);
        Assert.Empty(game.Lying<Fence>());
    }

    /// <summary>Steps the waves alone, so that the monsters stay where they entered.</summary>
    private static List<Actor> Entrants(TestGame game, int runs)
    {
        // This relies on Monsters giving a new list at each read; with a live list Except would
        // leave nothing.
        var before = game.Monsters;
        for (int i = 0; i < runs; i++)
        {
            game.Battle.wave.Process(TestHost.FrameTime);
        }

        List<Actor> entrants = [.. game.Monsters.Except(before)];
        // Assert.All passes on an empty list, so without this the callers could succeed with no
        // monster having entered.
        Assert.NotEmpty(entrants);
        return entrants;
    }
}
