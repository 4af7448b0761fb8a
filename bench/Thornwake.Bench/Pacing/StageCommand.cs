using System.CommandLine;

namespace Thornwake.Bench;

/// <summary>Times each frame of a whole stage in the window, as the scripted player plays it with gear that clears it.</summary>
internal sealed class StageCommand : BenchCommand
{
    // Two frames at sixty a second: a frame that takes longer is seen as a hitch.
    private const double HitchMilliseconds = 33;

    private readonly Option<int> stage;
    private readonly Option<int> frames;
    private readonly Option<int> slowest = new("--slowest")
    {
        Description = "Also describes so many of the slowest frames, to stderr",
    };

    private readonly Option<bool> firstLaunch = new("--first-launch")
    {
        Description = "Plays it as a first launch would, with empty shader caches",
    };

    public StageCommand()
        : base("stage", "Plays a stage from start to end in a window, unpaced, bosses and floods included, and times its frames")
    {
        stage = AddCount("--stage", "Which stage to play", 1);
        frames = AddCount("--frames", "Stops after so many frames, even short of the stage's end", int.MaxValue);
        Options.Add(slowest);
        Options.Add(firstLaunch);
    }

    private static ingamemanager Battle => ingamemanager.Instance;

    protected override void Run(ParseResult arguments)
    {
        if (arguments.GetValue(firstLaunch) && !FirstLaunch.IsThis)
        {
            HasFailed = FirstLaunch.Relaunch() != 0;
            return;
        }

        int stageId = arguments.GetValue(stage) - 1;
        using var game = new WindowedGame(isPaced: false);
        game.AwaitTitle();
        game.EnterLobby();
        game.Unlock(stageId, Gear.Veteran);
        game.EnterBattle(stageId, isHeroMortal: true);

        var (meter, notes) = (new FrameMeter(), new List<FrameNote>());
        int most = arguments.GetValue(frames);
        while (!Battle.HasEnded && meter.Count < most)
        {
            game.Act();
            meter.Measure(game.Step);
            notes.Add(new(gamemode.Current!.time, gamemode.Current.gameStatus, Horde.OnScreen(), game.RenderMilliseconds));
        }

        bool isCleared = Battle.getGameStatus() == gamemode.GameStatus.StageClear;
        Report("stage_cleared", isCleared ? 1 : 0);
        Report("stage_frames", meter.Count);
        Report("stage_frame_ms_median", meter.MedianMilliseconds);
        Report("stage_frame_ms_p99", meter.Percentile(99));
        Report("stage_frame_ms_worst", meter.Percentile(100));
        Report("stage_frames_over_33ms", meter.CountOver(HitchMilliseconds));
        Report("stage_peak_mb", PeakMegabytes());
        foreach (var (frame, milliseconds) in meter.Slowest(arguments.GetValue(slowest)))
        {
            var note = notes[frame];
            Console.Error.WriteLine(
                $"frame {frame}: {milliseconds:0.0} ms, {note.RenderMilliseconds:0.0} of them drawing; " +
                $"{note.Status} at {note.Seconds:0.0} s, {note.Monsters} monsters on screen");
        }

        // A stage that was lost was not played whole; one cut short was never meant to be.
        HasFailed = !isCleared && Battle.HasEnded;
    }

    /// <param name="Seconds">The stage's clock.</param>
    /// <param name="RenderMilliseconds">What the device took of the frame.</param>
    private sealed record FrameNote(float Seconds, gamemode.GameStatus Status, int Monsters, double RenderMilliseconds);
}
