namespace Thornwake.Engine;

/// <summary>A part of an effect that plays in cycles, and starts afresh whenever it is switched on.</summary>
public abstract partial class Emitter : EffectRenderer
{
    // Seconds into the cycle; negative during the delay.
    private float cycleTime;
    private bool hasBegun;
    private bool isFresh;

    /// <summary>The seconds of one cycle.</summary>
    [Authored] public float Duration { get; set; } = 1f;

    [Authored] public bool Loop { get; set; }

    /// <summary>The seconds before the first cycle.</summary>
    [Authored] public float Delay { get; set; }

    /// <summary>It starts as if it had already played for this many seconds.</summary>
    [Authored] public float Prewarm { get; set; }

    /// <summary>Runs on the real clock, as the interface does.</summary>
    [Authored] public bool IgnoresPause { get; set; }

    /// <summary>Whether this play goes round again; it goes back to <see cref="Loop"/> when switched on.</summary>
    public bool IsLooping { get; set; }

    /// <summary>How fast it plays; it goes back to 1 when switched on.</summary>
    public float Pace { get; set; } = 1f;

    public bool IsEmitting { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the present cycle.</summary>
    public float Time => Math.Clamp(cycleTime, 0f, Duration);

    /// <summary>Seconds played since it was switched on.</summary>
    private protected double Elapsed { get; private set; }

    /// <summary>Goes on after a pause, or begins again after it has stopped.</summary>
    public void Play()
    {
        if (!IsEmitting && !IsPaused)
        {
            Begin();
        }

        IsPaused = false;
    }

    public void Pause() => IsPaused = true;

    /// <summary>Stops emitting; what is in the air lives out its life.</summary>
    public void Stop() => (IsEmitting, IsPaused) = (false, false);

    /// <summary>Removes at once whatever it has emitted.</summary>
    public abstract void Clear();

    // Late, so that an effect emits only after whoever took it from the pool has placed it.
    protected internal override void OnLateUpdate()
    {
        float delta = isFresh ? Prewarm : IsPaused ? 0f : IgnoresPause ? Clock.RealDelta : Clock.Delta * Pace;
        isFresh = false;
        Elapsed += delta;
        if (IsEmitting)
        {
            Cycle(delta);
        }

        Age(delta);
    }

    protected override void OnEnable()
    {
        (IsLooping, IsPaused, Elapsed, Pace) = (Loop, false, 0.0, 1f);
        Clear();
        Begin();
    }

    /// <summary>A step in which it emits.</summary>
    private protected abstract void Emit(float delta, bool cycleBegan);

    /// <summary>Every step, after the emitting.</summary>
    private protected abstract void Age(float delta);

    private void Begin() => (cycleTime, hasBegun, isFresh, IsEmitting) = (-Delay, false, true, true);

    private void Cycle(float delta)
    {
        cycleTime += delta;
        if (cycleTime < 0f)
        {
            return;
        }

        float played = MathF.Min(delta, cycleTime);
        bool wraps = IsLooping && cycleTime >= Duration;
        if (wraps)
        {
            cycleTime = Maths.Wrap(cycleTime, Duration);
        }

        Emit(played, wraps || !hasBegun);
        hasBegun = true;
        IsEmitting = IsLooping || cycleTime < Duration;
    }
}
