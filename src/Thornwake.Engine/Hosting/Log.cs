using System.Diagnostics;

namespace Thornwake.Engine;

/// <summary>How much a log line matters.</summary>
public enum LogLevel
{
    /// <summary>A running commentary that says nothing is wrong.</summary>
    Trace,

    /// <summary>Something worth knowing that the game copes with.</summary>
    Info,

    /// <summary>Something is missing or broken and an operation was skipped.</summary>
    Error,
}

/// <summary>The debug log; calls and the strings they build compile away in Release.</summary>
public static class Log
{
    /// <summary>Receives every line; none drops them.</summary>
    [field: PerRun]
    public static Action<LogLevel, string>? Sink { get; set; }

    /// <summary>A sink that writes everything but the commentary to the terminal.</summary>
    public static void PrintProblem(LogLevel level, string line)
    {
        if (level != LogLevel.Trace)
        {
            Console.Error.WriteLine($"{level}: {line}");
        }
    }

    [Conditional("DEBUG")]
    public static void Trace(string message) => Sink?.Invoke(LogLevel.Trace, message);

    [Conditional("DEBUG")]
    public static void Info(string message) => Sink?.Invoke(LogLevel.Info, message);

    [Conditional("DEBUG")]
    public static void Error(string message) => Sink?.Invoke(LogLevel.Error, message);
}
