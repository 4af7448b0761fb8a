/*
 * Turns a BalancePlan into a table and a list of named figures. Run has TrialsCommand play the
 * whole plan in worker processes, then looks the outcomes up by trial, so a group of trials can
 * feed several figures without being played again. The figures are mostly win rates and medians;
 * ReportPace draws on cleared career stages, and ReportSway compares runs with and without an
 * ability. Where a group has nothing to measure, the helpers give NaN instead of throwing.
 */
using System.CommandLine;

namespace Thornwake.Bench;

/// <summary>Has the scripted player play every stage with three kinds of gear, and whole careers, and sums them up.</summary>
internal sealed class BalanceCommand : BenchCommand
{
    private readonly Option<int> runs;
    private readonly Option<int> seed;
    private readonly Option<int> workers;

    public BalanceCommand()
        : base("balance", "Plays seeded runs without a window, and reports how hard the game is")
    {
        runs = AddCount("--runs", "How many runs each cell of the table has; the other trials grow with it", 6);
        seed = AddCount("--seed", "The first seed", 1);
        workers = AddCount("--workers", "How many processes play at once", Environment.ProcessorCount);
    }

    protected override void Run(ParseResult arguments)
    {
        var plan = new BalancePlan(arguments.GetValue(runs), arguments.GetValue(seed));
        // The result is keyed by trial, and records compare by value, so equal trials are played
        // once and share their outcomes.
        var played = TrialsCommand.PlayAll(plan.All, arguments.GetValue(workers));
        // Flattens the outcomes in the order of the trials: a stage trial gives one, a career
        // gives one for each run it played.
        Outcome[] Of(IEnumerable<Trial> trials) => [.. trials.SelectMany(trial => played[trial])];

        Outcome[][] cells = [.. plan.Cells.Select(Of)];
        PrintTable(plan.Cells.Select(cell => cell[0]).Zip(cells));

        // Sorted, so that the first is the fewest and the last the most. A career that gave up
        // counts with Career.MostRuns, just like one that finished on its last permitted run.
        var lengths = plan.Careers.Select(career => played[career].Length).Order().ToArray();
        Report("first_stage_win_rate", WinRate(Of(plan.Cell(0, Gear.Fresh))));
        Report("idle_win_rate", WinRate(Of(plan.Idle)));
        Report("last_stage_fresh_win_rate", WinRate(Of(plan.Cell(plan.LastStage, Gear.Fresh))));
        Report("runs_to_finish", Median(lengths.Select(length => (float)length)));
        Report("runs_to_finish_fewest", lengths[0]);
        Report("runs_to_finish_most", lengths[^1]);

        ReportPace(Of(plan.Cells.SelectMany(cell => cell)), Of(plan.Careers));
        foreach (var (name, trials) in plan.Loadouts)
        {
            Outcome[] runs = Of(trials);
            Report($"{name}_win_rate", WinRate(runs));
            Report($"{name}_kills_per_minute", Median(runs.Select(run => run.Kills / (run.Seconds / 60f))));
            // Runs that beat no boss are left out, since they have no first entry to read.
            Report($"{name}_first_boss_seconds", Median(runs.Where(run => run.BossSeconds.Count > 0).Select(run => run.BossSeconds[0])));
        }

        Report("mastered_ability_win_rate", WinRate(Of(plan.Mastered)));
        ReportSway([.. cells, .. plan.Loadouts.Select(loadout => Of(loadout.Trials))], plan.Abilities);
    }

    private static void PrintTable(IEnumerable<(Trial First, Outcome[] Runs)> cells)
    {
        Console.WriteLine("stage  gear      runs   won  minutes  level-ups  on screen  boss seconds");
        foreach (var (first, all) in cells)
        {
            Console.WriteLine(
                $"{first.Stage + 1,5}  {first.Gear.Name,-8}{all.Length,6}{WinRate(all),6:0.00}" +
                $"{Median(all.Select(run => run.Seconds / 60f)),9:0.0}{Median(all.Select(run => (float)run.LevelUps)),11:0}" +
                $"{Median(all.Select(run => (float)run.MostOnScreen)),11:0}" +
                $"{Median(all.SelectMany(run => run.BossSeconds)),14:0}");
        }
    }

    /// <summary>Stages are judged by the runs that clear them in a career, which have the gear that a player would.</summary>
    private static void ReportPace(Outcome[] table, Outcome[] careers)
    {
        // Losses are dropped here, so a stage that no career cleared has no group and adds nothing
        // to the ranges below.
        var clears = careers.Where(run => run.Won).ToLookup(run => run.Stage);
        // One median for each boss of each stage, matched by its place in the run: first bosses
        // that lasted 20, 30 and 70 seconds give 30.
        var bosses = clears.SelectMany(stage => stage.SelectMany(run => run.BossSeconds.Index())
            .GroupBy(fight => fight.Index, (_, fights) => Median(fights.Select(fight => fight.Item))));
        double[] ByStage(Func<Outcome, float> measure) => [.. clears.Select(stage => Median(stage.Select(measure)))];

        Outcome[] all = [.. table, .. careers];
        Report("first_level_up_seconds_most", all.Max(run => run.FirstLevelUpSeconds));
        Report("level_ups_fewest", Least(all.Where(run => run.Won).Select(run => (double)run.LevelUps)));
        var crowds = ByStage(run => run.MostOnScreen);
        Report("most_on_screen_thinnest_stage", Least(crowds));
        foreach (var (stage, crowd) in clears.Select(stage => stage.Key).Zip(crowds))
        {
            Report($"most_on_screen_stage_{stage + 1}", crowd);
        }
        ReportRange("stage_minutes", ByStage(run => run.Seconds / 60f));
        ReportRange("boss_seconds", [.. bosses]);
    }

    /// <summary>How much more often runs are won with an ability than without, among runs that could go either way.</summary>
    private static void ReportSway(Outcome[][] groups, int[] abilities)
    {
        // Each run is measured against its own group, so that hard and easy groups can be pooled:
        // at a win rate of 0.75 a win counts 0.25 and a loss -0.75. Groups that always win or
        // always lose say nothing about abilities and are dropped, as are empty ones, whose rate
        // is NaN. Runs that met no boss go first, so the rate leaves them out.
        var luck = groups
            .Select(group => group.Where(run => run.Abilities is not null).ToArray())
            .Where(group => WinRate(group) is > 0 and < 1)
            .SelectMany(group => group.Select(run => (run.Abilities, Surplus: (run.Won ? 1 : 0) - WinRate(group))))
            .ToArray();
        // With no run on one side, DefaultIfEmpty makes the average 0, so an ability that nobody
        // held still gets a number.
        double Surplus(int ability, bool isHeld) => luck
            .Where(run => run.Abilities!.Contains(ability) == isHeld).Select(run => run.Surplus).DefaultIfEmpty().Average();

        ReportRange("ability_sway", [.. abilities.Select(ability => Surplus(ability, true) - Surplus(ability, false))]);
    }

    private static void ReportRange(string name, double[] values)
    {
        Report($"{name}_least", Least(values));
        Report($"{name}_most", values.DefaultIfEmpty(double.NaN).Max());
    }

    private static double Least(IEnumerable<double> values) => values.DefaultIfEmpty(double.NaN).Min();

    /// <summary>
    /// The cast makes this a floating-point division, so no runs give NaN and not an exception.
    /// </summary>
    private static double WinRate(Outcome[] runs) => (double)runs.Count(run => run.Won) / runs.Length;

    /// <summary>
    /// Averages the two middle values: of four, those at 1 and 2; of five, the one at 2 twice.
    /// </summary>
    private static double Median(IEnumerable<float> values) => values.Order().ToArray() is [_, ..] sorted
        ? (sorted[(sorted.Length - 1) / 2] + sorted[sorted.Length / 2]) / 2.0
        : double.NaN;
}
