namespace Thornwake.Tests;

/// <summary>The engine on null devices with a hand-stepped clock; an error logged and not taken fails the test.</summary>
public partial class TestHost : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private readonly ManualTime time = new();
    private readonly int seed;
    private Host host;

    /// <param name="configure">Replaces devices.</param>
    public TestHost(int seed = 1, Func<Devices, Devices>? configure = null)
    {
        var devices = new Devices { Content = Content, Time = time, Input = Input, Glyphs = Fonts, Graphics = Graphics };
        this.seed = seed;
        host = Start(configure?.Invoke(devices) ?? devices);
    }

    /// <summary>The built content, with room for a test's own files on top.</summary>
    public MemoryContent Content { get; } = new(InstalledContent.BesideExecutable);

    public ScriptedInput Input { get; } = new();

    /// <summary>Set <see cref="NullGraphics.IsWatched"/>, with a camera in the scene, to see the draws.</summary>
    public NullGraphics Graphics { get; } = new();

    public List<string> Errors { get; } = [];

    /// <summary>The information lines of the log.</summary>
    public List<string> Notes { get; } = [];

    /// <summary>Returns the errors logged so far and marks them as expected.</summary>
    public string[] TakeErrors()
    {
        string[] taken = [.. Errors];
        Errors.Clear();
        return taken;
    }

    public void Step(int frames = 1, float frameTime = FrameTime)
    {
        for (int i = 0; i < frames; i++)
        {
            Pass(frameTime);
            host.Step();
        }
    }

    public void StepFor(float seconds) => Step(Maths.CeilToInt(seconds / FrameTime));

    public void StepUntil(Func<bool> condition, float seconds = 20f)
    {
        for (int frame = 0; !condition(); frame++)
        {
            if (frame * FrameTime > seconds)
            {
                throw new TimeoutException($"Still not so after {seconds} s. Errors: {string.Join("; ", Errors)}");
            }

            Step();
        }
    }

    public virtual void Dispose()
    {
        host.Dispose();
        GC.SuppressFinalize(this);
        if (TakeErrors() is [_, ..] errors)
        {
            throw new InvalidOperationException($"Errors were logged:\n{string.Join('\n', errors.Distinct())}");
        }
    }

    protected virtual void Pass(float seconds) => time.Seconds += seconds;

    /// <summary>Ends the host and starts another on the same devices.</summary>
    protected void Reboot()
    {
        host.Dispose();
        host = Start(host.Devices);
    }

    private Host Start(Devices devices)
    {
        var started = new Host(devices, seed);
        Log.Sink = (level, line) => (level == LogLevel.Error ? Errors : level == LogLevel.Info ? Notes : null)?.Add(line);
        return started;
    }
}
