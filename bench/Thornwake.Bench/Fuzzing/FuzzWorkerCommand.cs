using System.CommandLine;

namespace Thornwake.Bench;

/// <summary>What became of one piece of damaged data.</summary>
internal enum Verdict
{
    Escaped,
    Accepted,
    Refused,
}

/// <summary>Tries the cases of <see cref="FuzzCommand"/>, and prints the verdict or the fault of each on one line.</summary>
internal sealed class FuzzWorkerCommand : BenchCommand
{
    public const string Verb = "fuzz-worker";

    // In bytes: what one case may allocate, and what the process may hold at once.
    private const long MostAllocated = 256 << 20;
    private const ulong MostHeld = 1 << 30;

    private const int FramesShown = 4;

    private readonly Argument<string> format = new("format");
    private readonly Argument<int> first = new("first");
    private readonly Argument<int> count = new("count");
    private readonly Argument<string> folder = new("folder");

    public FuzzWorkerCommand()
        : base(Verb, "Tries mutations of one format")
    {
        Hidden = true;
        Array.ForEach<Argument>([format, first, count, folder], Arguments.Add);
    }

    protected override void Run(ParseResult arguments)
    {
        AppContext.SetData("GCHeapHardLimit", MostHeld);
        GC.RefreshMemoryLimit();
        var attempt = Formats.All[arguments.GetValue(format)!];
        using var subject = new Subject(arguments.GetValue(folder)!);
        foreach (int seed in Enumerable.Range(arguments.GetValue(first), arguments.GetValue(count)))
        {
            try
            {
                subject.Prepare(seed);
                long before = GC.GetAllocatedBytesForCurrentThread();
                var verdict = attempt(subject, new Mutator(seed)) ? Verdict.Accepted : Verdict.Refused;
                long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                Console.WriteLine(allocated <= MostAllocated ? verdict : $"it allocates {allocated} bytes");
            }
            catch (Exception fault)
            {
                Console.WriteLine(Describe(fault));

                // Nothing in this process can be trusted any more, so another takes over.
                System.Environment.Exit(1);
            }
        }
    }

    private static string Describe(Exception fault)
    {
        var frames = $"{fault.StackTrace}".Split('\n').Where(frame => frame.Contains(nameof(Thornwake))).Take(FramesShown);
        return $"{fault.GetType().Name}: {fault.Message} {string.Concat(frames)}".ReplaceLineEndings(" ");
    }
}
