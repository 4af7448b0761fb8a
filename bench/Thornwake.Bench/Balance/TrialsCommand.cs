using System.Collections.Concurrent;
using System.CommandLine;
using System.Text.Json;

namespace Thornwake.Bench;

/// <summary>A worker: it plays the trial on each line of its input, and answers with a line of outcomes.</summary>
/// <remarks>The game's state is static, so runs that go on at once need a process each.</remarks>
internal sealed class TrialsCommand : BenchCommand
{
    private const string Verb = "trials";

    public TrialsCommand()
        : base(Verb, "Plays trials for the balance command") => Hidden = true;

    /// <summary>Shares trials out among workers, in their order.</summary>
    public static IReadOnlyDictionary<Trial, Outcome[]> PlayAll(IEnumerable<Trial> trials, int workers)
    {
        var waiting = new ConcurrentQueue<Trial>(trials.Distinct());
        var outcomes = new ConcurrentDictionary<Trial, Outcome[]>();
        Task.WaitAll(Enumerable.Range(0, workers).Select(_ => Task.Factory.StartNew(Employ, TaskCreationOptions.LongRunning)));
        return outcomes;

        void Employ()
        {
            using var worker = StartCopy(Verb);
            using var orders = worker.StandardInput;
            while (waiting.TryDequeue(out var trial))
            {
                orders.WriteLine(JsonSerializer.Serialize(trial));
                string answer = worker.StandardOutput.ReadLine() ??
                    throw new InvalidOperationException($"A worker died in {trial}.");
                outcomes[trial] = JsonSerializer.Deserialize<Outcome[]>(answer)!;
            }
        }
    }

    protected override void Run(ParseResult arguments)
    {
        while (Console.ReadLine() is { } line)
        {
            Console.WriteLine(JsonSerializer.Serialize(JsonSerializer.Deserialize<Trial>(line)!.Play()));
        }
    }
}
