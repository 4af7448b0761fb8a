namespace Thornwake.Tests;

/// <summary>A calendar that is set by hand; it starts at noon, far from a daily reset.</summary>
public sealed class TestCalendar : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2030, 3, 14, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => Now;
}
