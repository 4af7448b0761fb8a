using System.CommandLine;

namespace Thornwake.Bench;

/// <summary>Lets the monkey play one seeded game after another, and counts errors, dead ends and what was reached.</summary>
internal sealed class MonkeyCommand : BenchCommand
{
    private const int GesturesPerGame = 2000;

    private static readonly TimeSpan LongestGame = TimeSpan.FromMinutes(10);

    private readonly Option<int> inputs;
    private readonly Option<int> seed;

    public MonkeyCommand()
        : base("monkey", "Taps, drags and types at random, and counts errors and dead ends")
    {
        inputs = AddCount("--inputs", $"How many gestures; a new game begins after {GesturesPerGame}", 200_000);
        seed = AddCount("--seed", "The seed of the first game; the others count on from it", 1);
    }

    protected override void Run(ParseResult arguments)
    {
#if !DEBUG
        Console.Error.WriteLine("Release has no log, so only exceptions count here; Debug counts logged errors too.");
#endif
        var tally = new Tally();
        for (int left = arguments.GetValue(inputs), next = arguments.GetValue(seed); left > 0; left -= GesturesPerGame)
        {
            Play(next++, Math.Min(left, GesturesPerGame), tally);
        }

        // A call that was never granted shows as 0.
        Array.ForEach(Enum.GetValues<CloudFunction>(), function => tally.Add(BadLine.Granted(function), 0));
        string[] verdicts = ["errors", "stuck"];
        foreach (string name in tally.All.Select(count => count.Key).Except(verdicts).Concat(verdicts))
        {
            Report($"monkey_{name}", tally[name]);
        }

        HasFailed = verdicts.Any(name => tally[name] > 0);
    }

    /// <summary>An exception or a dead end is the end of a game; each logged error counts once in it.</summary>
    private static void Play(int seed, int gestures, Tally tally)
    {
        MonkeyGame? game = null;
        HashSet<string> logged = [];
        using var watchdog = new Timer(_ => GiveUp(), null, LongestGame, Timeout.InfiniteTimeSpan);
        try
        {
            game = new MonkeyGame(seed, tally, error =>
            {
                if (logged.Add(error))
                {
                    Fail("errors", $"{error}\n{Environment.StackTrace}");
                }
            });
            if (!game.Play(gestures))
            {
                Fail("stuck", $"stuck in {Homeward.Whereabouts}");
            }
        }
        catch (Exception crash)
        {
            Fail("errors", $"{crash}");
        }

        tally.Add("inputs", game?.Gestures ?? 0);
        game?.Dispose();

        void Fail(string verdict, string what)
        {
            tally.Add(verdict);
            Console.Error.WriteLine($"--seed {seed} --inputs {gestures}, at input {game?.Gestures}: {what}");
        }

        void GiveUp()
        {
            Fail("stuck", "it hangs");
            Environment.Exit(1);
        }
    }
}
