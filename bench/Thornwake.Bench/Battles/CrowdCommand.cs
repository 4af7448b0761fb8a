/*
 * Runs a 500-monster battle and then a 2,000-monster one, printing figures for each. Time warms a
 * battle up, measures it and hands back the median frame time, from which Run forms the growth
 * ratio. Between the two, the small battle is told to cease fire and measured again for its quiet
 * figures.
 */
using System.CommandLine;

namespace Thornwake.Bench;

/// <summary>Times whole frames of a battle against a crowd, and against one four times as large.</summary>
internal sealed class CrowdCommand : BenchCommand
{
    private const int SmallCrowd = 500;
    private const int LargeCrowd = 2000;

    // Long enough for the crowd to close in on the hero, the pools to fill and the code to be optimised.
    private const int WarmUpFrames = 900;

    private readonly Option<int> frames;

    public CrowdCommand()
        : base("crowd", "Steps battles with 500 and 2,000 monsters on null devices") =>
        frames = AddCount("--frames", "How many frames of each to time", 600);

    protected override void Run(ParseResult arguments)
    {
        int count = arguments.GetValue(frames);
        double small;
        using (var battle = new CrowdBattle(SmallCrowd))
        {
            small = Time(battle, SmallCrowd, count);
            battle.CeaseFire();
            Measure(battle, WarmUpFrames);
            var (quiet, fewestRun) = Measure(battle, count);
            Report("units_run_quiet", fewestRun);
            Report("quiet_frame_bytes", quiet.MostBytes);
        }

        using var large = new CrowdBattle(LargeCrowd);
        // A ratio of 4 means that cost grows in line with the crowd: 2 ms against 8 ms, say. Above
        // 4 it grows faster.
        Report("step_growth", Time(large, LargeCrowd, count) / small);
    }

    private static double Time(CrowdBattle battle, int size, int count)
    {
        Measure(battle, WarmUpFrames);
        // Kills runs on from the warm-up, so the count so far is subtracted below.
        int kills = battle.Kills;
        var (meter, fewestRun) = Measure(battle, count);
        Report($"units_run_{size}", fewestRun);
        Report($"kills_{size}", battle.Kills - kills);
        Report($"step_ms_{size}", meter.MedianMilliseconds);
        Report($"step_p99_ms_{size}", meter.Percentile(99));
        return meter.MedianMilliseconds;
    }

    private static (FrameMeter Meter, int FewestRun) Measure(CrowdBattle battle, int count)
    {
        var (meter, fewestRun) = (new FrameMeter(), int.MaxValue);
        for (int i = 0; i < count; i++)
        {
            // Kept outside the timed call, so that tidying does not count towards the frame.
            battle.Tidy();
            meter.Measure(battle.Step);
            fewestRun = Math.Min(fewestRun, battle.ActorsRun);
        }

        return (meter, fewestRun);
    }
}
