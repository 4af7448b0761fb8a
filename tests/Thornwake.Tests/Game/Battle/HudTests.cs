/*
 * Drives the battle screen as a player would, by taps, keys and pointer events, and then reads the
 * shown texts and nodes. Each test builds its own TestGame, acts through paths in the UI tree, and
 * steps the frames by hand so that flights, fades and clocks can run. The tests cover the stock
 * items, the speed button, the pause, the item arrows, the windows in two languages, the warning
 * banner and the dragging of an ability.
 */
using static Thornwake.Game.gamemode;

namespace Thornwake.Tests;

public sealed class HudTests
{
    private const string PauseButton = "MainUI/Top/TopBG/Base/Pause";

    [Fact]
    public void Stock_items_fly_one_at_a_time_and_act_as_they_arrive()
    {
        // One NORMAL line at second 0 brings 20 monsters of id 1001 at level 1, which is where the
        // 20KILL below comes from.
        using var game = TestGame.InBattle($"0,NORMAL,0,1,1001,100,20,1,1,ROUNDED\n{TestGame.QuietScript}");
        Array.ForEach(Enum.GetValues<IngameItem>(), game.Battle.InsertIngameItem);
        game.Hero.hp = 10f;

        game.Tap("MainUI/Bottom/HEART");
        game.Tap("MainUI/Bottom/BOMB");
        game.StepFor(0.9f);
        // The heart is still in flight, so the health is unchanged, and the bomb's count of x1
        // shows that its tap in the meantime used nothing up. That is why the bomb is tapped again
        // below.
        Assert.Equal((10f, "x1"), (game.Hero.hp, game.Text("MainUI/Bottom/BOMB/Label")));
        game.StepFor(0.5f);
        Assert.Equal(10f + game.Hero.maxhp / 2f, game.Hero.hp);
        Assert.False(game.IsShown("MainUI/Bottom/HEART/Label"));

        game.Tap("MainUI/Bottom/BOMB");
        game.StepFor(1.5f);
        Assert.Empty(game.Monsters);
        Assert.True(game.IsShown("bombscreen"));
        Assert.Equal("20KILL", game.Text("MainUI/Top/KillView"));

        game.Tap("MainUI/Bottom/MAGNET");
        game.StepFor(1.1f);
        Assert.Empty(game.Lying<crystal>());
    }

    /// <summary>
    /// The run starts at x1, so with two steps three taps give 1.5, 1 and 1.5, with three steps
    /// they give 1.5, 2 and 1, and with one step the label stays at x1.
    /// </summary>
    [Theory]
    [InlineData(1, "x1 x1 x1")]
    [InlineData(2, "x1.5 x1 x1.5")]
    [InlineData(3, "x1.5 x2 x1")]
    public void The_speed_button_cycles_as_far_as_the_account_allows(int steps, string expected)
    {
        using var game = TestGame.InBattle();
        game.Battle.maxSpeedRate = steps;

        foreach (string label in expected.Split(' '))
        {
            game.Tap("MainUI/Bottom/Speed");
            float before = game.Mode.time;
            game.Step(60);

            Assert.Equal(label, game.Text("MainUI/Bottom/Speed/Label"));
            // Sixty frames are one second of real time, so the run's clock must gain the label's
            // number: "x1.5" without its x gives 1.5 seconds.
            Assert.Equal(label[1..].toFloat(), game.Mode.time - before, 0.01f);
        }
    }

    [Fact]
    public void The_pause_stops_the_clock_and_going_home_reports_nothing_and_leaves_nothing_behind()
    {
        using var game = TestGame.InBattle();
        ingameui.InsertInventory(101);
        // The half second keeps the clock text away from a change: 61.5 s reads 01:01, and one
        // more second after the pause reads 01:02. Had the two paused seconds counted, it would
        // read 01:04.
        game.StepFor(61.5f);

        game.Tap(PauseButton);
        game.StepFor(2f);
        Assert.Equal("01:01", game.Text("MainUI/Top/Time"));
        Assert.Equal(
            game.Hero.PlayerEquipedSkills.Count, game.Shown("Pause/Window/Scroll View/Viewport/Content").Children.Count);
        game.Tap("Pause/Window/Options/Bgm/On");
        Assert.True(game.Manager.localSettings.bgmMute);
        game.Tap("Pause/Window/Resume");
        game.StepFor(1f);
        Assert.Equal("01:02", game.Text("MainUI/Top/Time"));

        // The chest and the damage come just before the run is left, so that going home has more
        // than the bare screen to clear away.
        _ = new treasuerchest(Vector3.UnitX * 20f);
        game.Battle.ingameui.OnDamage();
        game.Tap(PauseButton);
        game.StepFor(0.3f);
        game.Tap("Pause/Window/GoHome");

        // Clock.Scale is static, so a value left over from the pause would outlast the run.
        Assert.Equal((gamemanager.GameMode.LobbyMode, 1f), (game.Manager.currentmode, Clock.Scale));
        Assert.Equal(0, game.Backend.CountSent(CloudFunction.stageClear));
        Assert.All(["MainUI", "Pause", "pad", "ItemFlag", "bloodscreen"], path => Assert.False(game.IsShown(path), path));
    }

    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(-0.8f, -2f)]
    [InlineData(30f, 2f)]
    [InlineData(-9f, 40f)]
    [InlineData(3f, -60f)]
    public void An_arrow_stays_in_sight_and_points_at_its_item_while_the_hero_walks(float x, float z)
    {
        using var game = TestGame.InBattle();
        var item = game.Hero.position + new Vector3(x, 0f, z);
        _ = new ItemFlag(item, null);

        // No KeyUp follows, so the hero walks on through all the steps while the item keeps the
        // place computed above.
        game.Input.Send(new(InputKind.KeyDown, Key: Key.Left));
        game.StepFor(0.3f);

        var pivot = game.Shown("ItemFlag/ArrowPivot");
        var canvas = Canvas.Of(pivot);
        var (flag, seen) = (canvas.ToScreen(pivot, Vector2.Zero), Camera.Main!.WorldToScreen(item));
        // The arrow points along the pivot's own negative Y axis, so a second point on that axis
        // gives its direction on screen.
        var pointing = (canvas.ToScreen(pivot, -Vector2.UnitY) - flag).Unit();
        Assert.True(Viewport.SafeArea.Grown(new Vector2(-30f)).Contains(flag));
        // Only the two items within one unit sideways are held to this: their flag must sit on the
        // item itself, within half a pixel.
        Assert.True(MathF.Abs(x) > 1f || Vector2.Distance(canvas.ToScreen(pivot.Parent!, Vector2.Zero), seen.XY()) < 0.5f);
        // A negative Z means that the item is behind the camera, where its projected point gives
        // no usable direction, so the arrow need only point downwards. Otherwise a dot product
        // above 0.999 allows it about 2.5 degrees of error.
        Assert.True(seen.Z < 0f ? pointing.Y < -0.5f : Vector2.Dot(pointing, (seen.XY() - flag).Unit()) > 0.999f);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void Every_window_is_translated_and_its_texts_fit(SystemLanguage language)
    {
        using var game = TestGame.SignedIn();
        game.Manager.localSettings.language = language;
        game.StartRun(0, "0,VIEWBOSSWARNING\n1,ONBOSS,NONE,1204,1,1");
        game.Hero.dontDamageTime = 99f;

        foreach (var open in (Action[])[game.Battle.ingameui.SetPause, game.Battle.ingameui.InitAblityGetItem,
            game.Battle.SetGameOver, game.Battle.SetGameClear, game.Battle.SetGameResult])
        {
            // The window opened before may have changed the status, so each one starts from a run
            // in play.
            game.Mode.gameStatus = GameStatus.Playing;
            game.StepFor(0.6f);
            open();
            game.StepFor(2.5f);

            Assert.Empty(game.OverflowingLabels());
        }

        // Looked at once after all the windows, since the notes gather over the whole run.
        Assert.DoesNotContain(game.Notes, note => note.StartsWith("Not Found", StringComparison.Ordinal));
    }

    [Fact]
    public void A_run_that_ends_under_a_warning_takes_the_banner_down()
    {
        using var game = TestGame.SignedIn();
        // The script's own VIEWWARNINGOFF comes only at 90 s, so within these two seconds nothing
        // but the end of the run can take the banner down.
        game.StartRun(0, "0,VIEWWARNING\n90,VIEWWARNINGOFF");
        game.StepFor(1f);
        Assert.True(game.IsShown("MainUI/Warning"));

        game.Battle.SetGameClear();
        game.StepFor(1f);

        Assert.False(game.IsShown("MainUI/Warning"));
    }

    [Fact]
    public void A_dragged_ability_follows_the_pointer_and_returns_to_its_cell()
    {
        using var game = TestGame.InBattle();
        game.AddSources(("ui/prefabs/cell.yaml",
            "{size: 80, InventoryItem: {}, children: {BackGround: {children: {Icon: {Image: {}}}}}}"));
        var cell = Templates.Load("ui/prefabs/cell")!.Clone(game.Manager.uiroot);
        var (from, to) = (Viewport.Size / 2f, new Vector2(100f, 700f));

        game.Input.Send(new(InputKind.PointerDown, from));
        game.Input.Send(new(InputKind.PointerMove, to));
        game.Step(3);
        var copy = game.Shown("deemedCanvas/Icon");
        Assert.Equal(0f, Vector2.Distance(to, Canvas.Of(copy).ScreenRect(copy).Center), 1f);
        // While the copy is dragged the cell's own icon is hidden, so the two are not seen
        // together. The release must undo both.
        Assert.False(cell.Child("BackGround/Icon").Active);

        game.Input.Send(new(InputKind.PointerUp, to));
        game.Step();
        Assert.True(cell.Child("BackGround/Icon").Active && !copy.IsAlive());
    }
}
