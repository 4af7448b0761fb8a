namespace Thornwake.Engine;

/// <summary>Real time and scaled engine time, both read once at the start of each frame.</summary>
public static class Clock
{
    // After a stall, engine time skips ahead by no more than this many seconds.
    private const float LongestStep = 1f / 3f;

    [PerRun] private static IRealTime? source;
    [PerRun] private static double origin;

    /// <summary>The number of frames begun.</summary>
    [field: PerRun]
    public static int Frame { get; private set; }

    /// <summary>Unscaled seconds since start-up; a double, so that steps stay even after hours of play.</summary>
    [field: PerRun]
    public static double RealTime { get; private set; }

    /// <summary>Unscaled seconds since the previous frame.</summary>
    [field: PerRun]
    public static float RealDelta { get; private set; }

    /// <summary>Scaled seconds since start-up.</summary>
    [field: PerRun]
    public static double Time { get; private set; }

    /// <summary>Scaled seconds since the previous frame.</summary>
    [field: PerRun]
    public static float Delta { get; private set; }

    /// <summary>The speed of engine time from the next frame on; 0 pauses it.</summary>
    [field: PerRun(1f)]
    public static float Scale { get; set; } = 1f;

    /// <summary>The pace that the window's loop keeps.</summary>
    [field: PerRun(60)]
    public static int FramesPerSecond { get; set; } = 60;

    internal static void Start(IRealTime time)
    {
        source = time;
        origin = time.Seconds;
    }

    internal static void Advance()
    {
        double now = source!.Seconds - origin;
        RealDelta = (float)(now - RealTime);
        RealTime = now;
        Delta = MathF.Min(RealDelta, LongestStep) * Scale;
        Time += Delta;
        Frame++;
    }
}
