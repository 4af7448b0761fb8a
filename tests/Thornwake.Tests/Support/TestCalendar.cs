namespace Thornwake.Tests;

/// <summary>A calendar that is set by hand; it starts at noon, far from a daily reset.</summary>
/// <remarks>Setting <see cref="Now"/> moves the computer's clock alone, as a player may; <see cref="Pass"/> lets time
/// go by, which the process's own clock sees as well.</remarks>
public sealed class TestCalendar : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2030, 3, 14, 12, 0, 0, TimeSpan.Zero);

    /// <summary>The time that has really gone by since the calendar was made.</summary>
    public TimeSpan Elapsed { get; private set; }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public void Pass(TimeSpan time)
    {
        Now += time;
        Elapsed += time;
    }

    public override DateTimeOffset GetUtcNow() => Now;

    public override long GetTimestamp() => Elapsed.Ticks;
}
