namespace Thornwake.Backend;

/// <summary>The time that the service counts by: the computer's clock, held to real time while the game runs.</summary>
/// <remarks>
/// A clock that is set back leaves this time where real time has taken it, and a clock that is put forward again
/// moves it only past what it had reached, so that no stretch of time is counted twice in one run. Across runs there
/// is nothing but the computer's clock to go by.
/// </remarks>
internal sealed class RunClock(TimeProvider clock)
{
    // The first and the last year of the times that an account can hold, with room for a day's marks on either side.
    private const int FirstYear = 2;
    private const int LastYear = 9998;

    private (DateTime Time, long Stamp)? reached;

    /// <summary>The time of the call that is being served, in UTC.</summary>
    /// <exception cref="ClockFailure">The computer's clock lies outside the years that an account can hold; the
    /// time reached so far stays as it was.</exception>
    public DateTime Now()
    {
        var shown = clock.GetUtcNow().UtcDateTime;
        long stamp = clock.GetTimestamp();
        if (shown.Year is < FirstYear or > LastYear)
        {
            throw new ClockFailure(shown);
        }

        var time = reached is var (before, then) && before + clock.GetElapsedTime(then, stamp) is var run && run > shown
            ? run
            : shown;
        if (time.Year > LastYear)
        {
            throw new ClockFailure(shown);
        }

        reached = (time, stamp);
        return time;
    }
}
