using static Thornwake.Game.gamemode;

namespace Thornwake.Tests;

public sealed class PlayTests
{
    [Fact]
    public void The_hero_walks_the_way_that_the_stick_points_on_screen_and_else_by_the_keys()
    {
        using var game = TestGame.InBattle();
        var (pad, thumb, lean) = (game.Battle.inputcontrol, new Vector2(200f, 400f), new Vector2(30f, 40f));
        game.Input.Send(new(InputKind.KeyDown, Key: Key.Left));
        game.Input.Send(new(InputKind.PointerDown, thumb));
        game.Step();
        game.Input.Send(new(InputKind.PointerMove, thumb + lean));
        var from = game.Hero.position;

        game.Step(10);
        var walked = Camera.Main!.WorldToScreen(game.Hero.position) - Camera.Main.WorldToScreen(from);
        Assert.Equal(1f, Vector2.Dot(walked.XY().Unit(), lean.Unit()), 0.005f);
        Assert.Equal("pad_stick_UR", game.Shown("pad/padstick").Require<Image>().Sprite!.Name);

        // A press on a button does not take the pad.
        game.Input.Send(new(InputKind.PointerUp, thumb));
        game.Step();
        var speed = game.Shown("MainUI/Bottom/Speed");
        game.Input.Send(new(InputKind.PointerDown, Canvas.Of(speed).ScreenRect(speed).Center));
        game.Step();
        Assert.Equal((false, -Vector2.UnitX), (pad.isPressPad, pad.axis));

        pad.visible = false;
        game.Step();
        Assert.Equal(Vector2.Zero, pad.axis);
    }

    [Fact]
    public void Experience_carries_over_so_that_an_infinity_run_climbs_to_level_five_with_a_pick_at_each()
    {
        using var game = TestGame.InBattle(stage: PlayFabManager.InfinityStage);
        game.Hero.itemEatRange = 0f;
        int skills = game.Hero.PlayerEquipedSkills.Count;

        game.Play(new(game.Input) { Moves = false }, until: () => game.Mode.time > 6f, seconds: 30f);

        Assert.Equal("Lv.5 / 20", game.Text("MainUI/Top/TopBG/Base/Exp/Level"));
        Assert.Equal((GameStatus.Playing, skills + 4), (game.Status, game.Hero.PlayerEquipedSkills.Count));
    }

    [Fact]
    public void The_odds_of_drops_follow_the_level_and_the_last_row_serves_all_beyond_it()
    {
        using var game = TestGame.SignedIn();
        var run = new IngamePlayerInfo();
        run.init();

        foreach (int level in (int[])[1, 20, run.maxLevel + 5])
        {
            run.setLevel(level);

            var row = datamanager.battleexpTable.GetBattleExp(Math.Min(level, run.maxLevel))!;
            Assert.Equal(row.ExpRate, Enumerable.Range(0, 3).Select(kind => run.CrystalRate.Cells.Count(kind)));
            Assert.Equal((level, row.Exp, row.MeatDropRate), (run.level, run.maxexp, run.MeatRate.Cells.Count(1)));
        }
    }

    [Fact]
    public void A_frame_of_play_in_which_nothing_is_born_allocates_nothing()
    {
        using var game = TestGame.InBattle("1,999,999,1,1005,100,3,1,1,ROUNDED");
        game.Hero.equipSkills.Clear();
        game.Battle.killmonsters++;
        _ = new treasuerchest(Vector3.UnitX * 20f);
        game.StepUntil(() => game.Mode.time > 3.1f);

        // Within one second, so that the clock's text stays the same.
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(40);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
