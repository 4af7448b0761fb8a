using System.Diagnostics;

namespace Thornwake.Platform;

/// <summary>The machine's steady clock.</summary>
public sealed class SystemTime : IRealTime
{
    private readonly long start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(start).TotalSeconds;
}

/// <summary>Keeps frames to a beat, however fast the display is.</summary>
internal sealed class FramePacer
{
    private double due;

    /// <summary>The seconds to wait, now that a frame is done, before the next one starts.</summary>
    public double Wait(double now, int framesPerSecond)
    {
        // A slightly late frame is made up for by the next; time lost beyond that is not chased.
        double period = 1.0 / framesPerSecond;
        due = Math.Max(due + period, now - period);
        return Math.Max(0.0, due - now);
    }
}
