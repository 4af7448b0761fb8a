using System.CommandLine;
using System.Diagnostics;

namespace Thornwake.Bench;

/// <summary>Times what a first launch does for the first time: starting, and loading the title, the lobby and a battle.</summary>
internal sealed class LoadCommand : BenchCommand
{
    private const int LobbyFrames = 60;

    // Half a minute of play, paced as a player sees it, so that the peak has what a battle adds.
    private const int BattleFrames = 1800;

    private readonly Option<int> stage;

    public LoadCommand()
        : base("load", "Starts the game in a window with empty shader caches, loads the title, the lobby and a battle, and plays")
    {
        stage = AddCount("--stage", "Which stage to play", 1);
    }

    protected override void Run(ParseResult arguments)
    {
        if (!FirstLaunch.IsThis)
        {
            HasFailed = FirstLaunch.Relaunch() != 0;
            return;
        }

        int stageId = arguments.GetValue(stage) - 1;
        using var game = new WindowedGame(isPaced: true);
        game.Step();
        Report("first_frame_s", (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds);
        Report("title_load_ms", game.EnterTitle());

        var title = new FrameMeter();
        game.AwaitTitle(title);
        Report("title_idle_ms_p99", title.Percentile(99));
        Report("lobby_load_ms", game.EnterLobby());
        var lobby = new FrameMeter();
        lobby.Measure(game.Step, LobbyFrames);
        Report("lobby_idle_ms_p99", lobby.Percentile(99));
        game.Unlock(stageId);
        Report("battle_load_ms", game.EnterBattle(stageId));
        for (int i = 0; i < BattleFrames; i++)
        {
            game.Steer();
            game.Step();
        }

        Report("windowed_peak_mb", PeakMegabytes());

        // What the check of the whole install costs on its own, now that the files are in the system's cache.
        long started = Stopwatch.GetTimestamp();
        _ = InstalledContent.BesideExecutable.Check();
        Report("listing_check_ms", Stopwatch.GetElapsedTime(started).TotalMilliseconds);
    }
}
