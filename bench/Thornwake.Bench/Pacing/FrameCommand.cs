/*
 * Times unpaced frames of the title, the lobby, a stage's last wave and the reels in one window,
 * and reports as it goes. TimeScreen steps the game alone, while Measure drives a LateWave that
 * keeps the crowd filled. Order matters: any cut map must be laid before the battle reads it, and
 * the reels open only once the wave is timed.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Thornwake.Bench;

/// <summary>Times whole frames in the window, one straight after another, painting and showing included.</summary>
internal sealed class FrameCommand : BenchCommand
{
    private const int WarmUpFrames = 180;
    private const int ScreenFrames = 200;

    private readonly Option<int> stage;
    private readonly Option<int> monsters;
    private readonly Option<int> frames;
    private readonly Option<int> map = SmallMap.NewOption();

    public FrameCommand()
        : base("frame", "Draws the title, the lobby, the last wave of a stage and the reels in a window")
    {
        stage = AddCount("--stage", "Which stage to play", 1);
        monsters = AddCount("--monsters", "How many living monsters to keep on screen", 300);
        frames = AddCount("--frames", "How many frames of the wave to time", 1200);
        Options.Add(map);
    }

    protected override void Run(ParseResult arguments)
    {
        int stageId = arguments.GetValue(stage) - 1;
        using var game = new WindowedGame(isPaced: false);
        game.AwaitTitle();
        TimeScreen(game, "title");
        game.EnterLobby();
        game.Unlock(stageId);
        TimeScreen(game, "lobby");

        SmallMap.Replace(game, stageId, arguments, map);
        game.EnterBattle(stageId);
        var wave = new LateWave(game, stageId, arguments.GetValue(monsters));
        // The result is dropped, so the frames in which the crowd first fills up don't count.
        Measure(wave, WarmUpFrames);
        // Read around the whole loop, so the untimed Prepare calls count here, though not in the
        // frame times.
        var processor = Process.GetCurrentProcess().TotalProcessorTime;
        var (meter, fewest) = Measure(wave, arguments.GetValue(frames));
        var spent = Process.GetCurrentProcess().TotalProcessorTime - processor;
        Report("frame_monsters", fewest);
        Report("frame_skills", LateWave.Skills);
        Report("frame_ms", meter.MedianMilliseconds);
        Report("frame_ms_p99", meter.Percentile(99));

        // All threads', the rasteriser's included; unlike the times above, it hardly moves with what else the machine runs.
        Report("frame_cpu_ms", spent.TotalMilliseconds / meter.Count);

        wave.OpenReels();
        TimeScreen(game, "reels");
    }

    private static void TimeScreen(WindowedGame game, string name)
    {
        new FrameMeter().Measure(game.Step, WarmUpFrames);
        var meter = new FrameMeter();
        meter.Measure(game.Step, ScreenFrames);
        Report($"{name}_ms_p99", meter.Percentile(99));
    }

    /// <summary>
    /// Prepare stays outside the timer; the births in Step are inside it. The fewest is the lowest
    /// count seen after a frame, so counts of 300, 296 and 310 give 296.
    /// </summary>
    private static (FrameMeter Meter, int FewestMonsters) Measure(LateWave wave, int count)
    {
        var (meter, fewest) = (new FrameMeter(), int.MaxValue);
        for (int i = 0; i < count; i++)
        {
            wave.Prepare();
            meter.Measure(wave.Step);
            fewest = Math.Min(fewest, Horde.OnScreen());
        }

        return (meter, fewest);
    }
}
