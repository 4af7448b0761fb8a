/*
 * Checks the central manager: starting up, changing modes, measuring time, reporting broken
 * content and playing sound. Most tests build a TestGame, which has loaded its content but run no
 * frame when the constructor returns, and then step it by hand. Manager, clock and scene are
 * reached through statics, so a game must be disposed before the next one starts.
 */
using GameMode = Thornwake.Game.gamemanager.GameMode;

namespace Thornwake.Tests;

public sealed class GameManagerTests
{
    [Fact]
    public void The_game_loads_plays_the_intro_and_opens_the_title_and_a_second_game_starts_clean()
    {
        // The first game is disposed at the end of its round. Anything it left in static state
        // would show in the second, for instance as a frame count above zero.
        for (int run = 0; run < 2; run++)
        {
            using var game = new TestGame();
            var loading = game.Manager.uiroot.Child(MainScene.Parts.LoadingScreen);
            Assert.True(loading.Active);
            Assert.Equal(0, Clock.Frame);

            game.Step();
            var intro = Scene.Find("Ci");
            Assert.True(intro.IsAlive() && !loading.Active);

            game.StepUntil(() => game.Manager.currentmode == GameMode.TitleMode);
            Assert.False(intro.IsAlive());
        }
    }

    [Fact]
    public void The_step_is_capped_real_time_while_the_energy_countdown_follows_engine_time()
    {
        using var game = new TestGame();
        game.Step(10);
        float countdown = game.Player.secondLeftToRefreshEnergy;
        // Stops engine time but not real time, which tells the two clocks apart.
        Clock.Scale = 0f;

        game.Step(1, 0.5f);

        // The half second is cut to a thirtieth, 0.0333, and the countdown stands still because
        // scaled time did not move.
        Assert.Equal((0.033333335f, countdown), (game.Manager.deltaTime, game.Player.secondLeftToRefreshEnergy));
    }

    [Fact]
    public void A_value_that_names_no_mode_restarts_the_current_one_and_a_second_manager_stays_inert()
    {
        using var game = new TestGame();
        game.Step();
        var (manager, intro) = (game.Manager, game.Manager.currentgameprocess);

        new Node("another").Add<gamemanager>();
        // TempMode has no process of its own. The same process object stays current but is loading
        // again, which shows a restart and not a replacement.
        manager.setmode(GameMode.TempMode);

        Assert.Same(manager, gamemanager.Instance);
        Assert.Same(intro, manager.currentgameprocess);
        Assert.True(intro!.isLoading);
    }

    [Theory]
    [InlineData("Table/quest.json", null)]
    [InlineData("Table/quest.json", "[{")]
    [InlineData("ui/logo.sprites", "not sprites")]
    public void Missing_or_damaged_content_stops_the_start_and_is_named(string file, string? damage)
    {
        // Null damage stands for a file that is absent, while other text becomes the file's bytes.
        // Both must end in the same message with the file's name.
        var error = Assert.Throws<StartupException>(() => new TestGame(configure: devices => devices with
        {
            Content = new MemoryContent(devices.Content) { Files = { [file] = damage?.Select(c => (byte)c).ToArray() } },
        }));

        Assert.Equal(
            $"The game's file \"{file}\" is missing or damaged. Reinstalling the game mends it.", error.Message);
    }

    [Fact]
    public void A_file_refused_earlier_is_not_blamed_for_a_later_failure()
    {
        using var host = new TestHost();
        host.Content.Files["buildingmesh/odd.bytes"] = [1, 2, 3];
        host.Content.Files["Table/quest.json"] = null;
        // This refusal returns null and lets the game go on, so it must not be remembered as the
        // cause when the table fails next.
        Assert.Null(meshmodel.Load("buildingmesh/odd", isFlip: false));

        var error = Assert.Throws<StartupException>(datamanager.Load);

        Assert.Equal("The game's file \"Table/quest.json\" is missing or damaged. Reinstalling the game mends it.", error.Message);
        // Takes the errors logged on the way, since an error left in the log fails the test.
        host.TakeErrors();
    }

    [Fact]
    public void Copies_of_an_effect_duck_each_other_and_idle_sources_are_reused()
    {
        using var game = new TestGame();
        AddSound(game, gamemanager.EffectsFolder + "beep");

        for (int round = 0; round < 2; round++)
        {
            for (int i = 0; i < 3; i++)
            {
                // The return value is the clip's length in seconds.
                Assert.Equal(0.1f, game.Manager.PlayOneShot("beep", Vector3.Zero));
            }

            // Volumes of copies playing together lie a factor of 0.8 apart: 1, 0.8 and 0.64. The
            // list covers all sources, so a fourth one made in the second round would fail here.
            Assert.Equal([64, 80, 100], game.Manager.audiosources.Select(source => (int)(source.Volume * 100f)).Order());
            // 0.2 seconds outlast the 0.1 second clip, so the three sources are idle before the
            // next round.
            game.Step(1, 0.2f);
        }

        Assert.Equal(0f, game.Manager.PlayOneShot("nothing", Vector3.Zero));
        Assert.Equal(["Not Found Clip:nothing"], game.TakeErrors());
    }

    [Fact]
    public void Asking_for_the_current_track_restarts_it_only_when_it_was_stopped()
    {
        using var game = new TestGame();
        AddSound(game, gamemanager.MusicFolder + "tune");
        game.Manager.PlayBgm("tune");

        game.Manager.PauseBGM();
        game.Manager.PlayBgm("tune");
        // Asking for a paused track leaves it paused. Only after StopBGM does the same request
        // start it again.
        Assert.True(game.Manager.bgmaudioSource.IsPaused);

        game.Manager.StopBGM();
        game.Manager.PlayBgm("tune");
        Assert.True(game.Manager.bgmaudioSource.IsPlaying);
    }

    [Fact]
    public void A_track_is_kept_only_as_long_as_its_mode()
    {
        using var game = new TestGame();
        AddSound(game, gamemanager.MusicFolder + "tune");
        var track = game.Manager.LoadBgm("tune");
        Assert.Same(track, game.Manager.LoadBgm("tune"));

        game.Enter(gamemanager.GameMode.TitleMode);
        // The mode change dropped the kept clip, so the same name is loaded into a new object.
        Assert.NotSame(track, game.Manager.LoadBgm("tune"));
    }

    /// <summary>
    /// Writes a silent clip of a tenth of a second. It is added after the game has started, which
    /// works because clips are loaded when first asked for.
    /// </summary>
    private static void AddSound(TestGame game, string path) =>
        game.Content.Files[path + SoundClip.Extension] = new SoundClip("", 1, new short[Mixer.SampleRate / 10]).Write();
}
