/*
 * Plays every infinity script in a row of its own and flags those that misbehave. Run builds
 * seeded trials for each script number, and Trial.Play puts that script in the place of number 0,
 * so it is the first to come up. TrialsCommand plays them in worker processes, and the outcomes
 * are then judged script by script; one faulty script fails the command.
 */
using System.CommandLine;

namespace Thornwake.Bench;

/// <summary>Has the scripted player play each infinity script first, and fails if one brings nothing or never runs out.</summary>
internal sealed class InfinityCommand : BenchCommand
{
    // A script lasts under a minute, and a boss holds its clock for about as long again.
    private const float LongestSeconds = 150f;

    private readonly Option<int> runs;
    private readonly Option<int> seed;
    private readonly Option<int> workers;

    public InfinityCommand()
        : base("infinity", "Plays each script of the infinity mode without a window, and reports how each went")
    {
        runs = AddCount("--runs", "How many runs each script has", 1);
        seed = AddCount("--seed", "The first seed", 1);
        workers = AddCount("--workers", "How many processes play at once", Environment.ProcessorCount);
    }

    protected override void Run(ParseResult arguments)
    {
        // The scripts share the same seeds, so their rows differ by script and not by luck; Script
        // keeps the trials distinct as keys.
        Trial[][] scripts = [.. Enumerable.Range(0, WaveManager.InfinityScripts).Select(script =>
            Enumerable.Range(arguments.GetValue(seed), arguments.GetValue(runs)).Select(first => new Trial
            {
                Seed = first, Stage = PlayFabManager.InfinityStage, Gear = Gear.Seasoned, Script = script,
            }).ToArray())];
        var played = TrialsCommand.PlayAll(scripts.SelectMany(trials => trials), arguments.GetValue(workers));

        int faulty = 0;
        Console.WriteLine("script  runs  survived  seconds  kills  on screen");
        foreach (var (script, trials) in scripts.Index())
        {
            Outcome[] all = [.. trials.SelectMany(trial => played[trial])];
            // One bad run is enough to condemn a script. Losing is no fault in itself, as long as
            // something appeared and was killed.
            bool isFaulty = all.Any(run => run.Kills == 0 || run.MostOnScreen == 0 || run.Seconds > LongestSeconds);
            faulty += isFaulty ? 1 : 0;
            // Shows the longest time and the fewest kills and monsters, the values that the test
            // above turns on.
            Console.WriteLine(
                $"{script,6}{all.Length,6}{all.Count(run => run.Won),10}{all.Max(run => run.Seconds),9:0}" +
                $"{all.Min(run => run.Kills),7}{all.Min(run => run.MostOnScreen),11}{(isFaulty ? "  faulty" : "")}");
        }

        Report("infinity_scripts_faulty", faulty);
        HasFailed = faulty > 0;
    }
}
