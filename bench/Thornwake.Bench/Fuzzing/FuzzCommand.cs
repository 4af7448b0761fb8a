/*
 * Runs the mutations of each chosen format in worker processes and reports how many were accepted,
 * refused or escaped. Run hands the formats out in parallel; Fuzz starts a worker for the cases
 * still due and reads one line for each through NextLine. After an escape it starts a new worker
 * at the next seed. Seeds count up from the first, so the line printed for an escape is enough to
 * repeat that case alone.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;

namespace Thornwake.Bench;

/// <summary>Feeds damaged data of every format to processes of its own, and counts what brings one down.</summary>
internal sealed class FuzzCommand : BenchCommand
{
    // A case hangs if it works for this long, or waits for that long; a busy machine only adds to the waiting.
    private static readonly TimeSpan LongestWork = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(5);
    /// <summary>
    /// This is how often a waiting worker is looked at, so a limit may be passed by about this much
    /// before it is noticed.
    /// </summary>
    private static readonly TimeSpan Glance = TimeSpan.FromSeconds(1);

    private readonly Option<int> count;
    private readonly Option<int> seed;
    private readonly Option<string[]> formats = new("--format")
    {
        Description = "Only these formats",
        AllowMultipleArgumentsPerToken = true,
        DefaultValueFactory = _ => [.. Formats.All.Keys],
    };

    public FuzzCommand()
        : base("fuzz", "Loads and uses damaged files and answers, and counts crashes, hangs and runaway memory")
    {
        count = AddCount("--count", "How many mutations of each format", 5000);
        seed = AddCount("--seed", "The seed of the first mutation; the others count on from it", 1);
        Options.Add(formats.AcceptOnlyFromAmong([.. Formats.All.Keys]));
    }

    protected override void Run(ParseResult arguments)
    {
        var (first, cases) = (arguments.GetValue(seed), arguments.GetValue(count));
        int escapes = 0;
        // Without buffering, a thread takes one format at a time, so quick formats are not stuck
        // in a chunk behind a slow one.
        var oneByOne = Partitioner.Create(arguments.GetValue(formats)!, EnumerablePartitionerOptions.NoBuffering);
        // Results arrive as formats finish, in no fixed order, but this body runs on the calling
        // thread, so the sum needs no lock.
        foreach (var (format, verdicts) in oneByOne.AsParallel().WithMergeOptions(ParallelMergeOptions.NotBuffered)
            .Select(format => (format, Fuzz(format, first, cases))))
        {
            Report($"fuzz_{format}_accepted", verdicts.Count(Verdict.Accepted));
            Report($"fuzz_{format}_refused", verdicts.Count(Verdict.Refused));
            escapes += verdicts.Count(Verdict.Escaped);
        }

        Report("fuzz_escapes", escapes);
        HasFailed = escapes > 0;
    }

    private static Verdict[] Fuzz(string format, int first, int cases)
    {
        var folder = Directory.CreateTempSubdirectory("thornwake-");
        List<Verdict> verdicts = [];
        // With first 1 and 10 cases, an escape in the third leaves three verdicts, and the next
        // worker gets seed 4 and count 7.
        while (verdicts.Count < cases)
        {
            using var worker = StartCopy(
                FuzzWorkerCommand.Verb, format, $"{first + verdicts.Count}", $"{cases - verdicts.Count}", folder.FullName);
            do
            {
                string? line = NextLine(worker);
                if (!Enum.TryParse(line, out Verdict verdict))
                {
                    // A null line can mean either end, so a dying process gets a moment to exit
                    // before it is said to hang.
                    line ??= worker.WaitForExit(Glance) ? $"the process ended with code {worker.ExitCode}" : "it hangs";
                    Console.Error.WriteLine($"--format {format} --seed {first + verdicts.Count} --count 1: {line}");
                    // A worker that reported too much allocation goes on with its next cases, so
                    // it must be stopped before another takes them over.
                    worker.Kill();
                    verdict = Verdict.Escaped;
                }

                verdicts.Add(verdict);
            }
            while (verdicts.Count < cases && verdicts[^1] != Verdict.Escaped);

            worker.WaitForExit();
        }

        folder.Delete(recursive: true);
        return [.. verdicts];
    }

    /// <summary>The worker's line about its next case; null if it dies or hangs instead.</summary>
    private static string? NextLine(Process worker)
    {
        var (line, waited, worked) = (worker.StandardOutput.ReadLineAsync(), Stopwatch.StartNew(), (TimeSpan?)null);
        while (!line.Wait(Glance) && !worker.HasExited)
        {
            // The base is the processor time at the first look, so what earlier cases used up is
            // not charged to this one.
            worked ??= worker.TotalProcessorTime;
            if (worker.TotalProcessorTime - worked > LongestWork || waited.Elapsed > LongestWait)
            {
                return null;
            }
        }

        return line.Result;
    }
}
