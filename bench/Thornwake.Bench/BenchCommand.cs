using System.CommandLine;
using System.Diagnostics;

namespace Thornwake.Bench;

/// <summary>One benchmark, as a command of this program.</summary>
internal abstract class BenchCommand : Command
{
    protected const double Megabyte = 1 << 20;

    protected BenchCommand(string name, string description)
        : base(name, description) => SetAction(Invoke);

    /// <summary>Set by a command that found what must not be, which makes the exit code 1.</summary>
    protected bool HasFailed { get; set; }

    /// <summary>This program's executable, however it was started.</summary>
    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, typeof(BenchCommand).Assembly.GetName().Name!);

    /// <summary>Starts this program again, with its input and output in the caller's hands.</summary>
    public static Process StartCopy(params string[] arguments) => Process.Start(
        new ProcessStartInfo(ProgramPath, arguments) { RedirectStandardInput = true, RedirectStandardOutput = true })!;

    protected static void Report(string name, double value) => Console.WriteLine($"{name} {value:0.###}");

    /// <summary>The most memory that this process has held at once, in MB.</summary>
    protected static double PeakMegabytes() => Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte;

    /// <summary>Adds an option for a positive number.</summary>
    protected Option<int> AddCount(string name, string description, int initial)
    {
        var option = new Option<int>(name) { Description = description, DefaultValueFactory = _ => initial };
        option.Validators.Add(result =>
        {
            if (result.Tokens is [var token] && int.TryParse(token.Value, out int count) && count <= 0)
            {
                result.AddError($"{name} must be above 0.");
            }
        });
        Options.Add(option);
        return option;
    }

    protected abstract void Run(ParseResult arguments);

    private int Invoke(ParseResult arguments)
    {
        try
        {
            Run(arguments);
            return HasFailed ? 1 : 0;
        }
        catch (DesktopException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }
}
