namespace Thornwake.Game;

/// <summary>A tint that passes over an actor, from one colour to another along a curve.</summary>
public sealed class OverlayColor
{
    private float elapsedtime;
    private float duration;
    private Color from;
    private Color to;
    private Curve? curve;

    public bool IsFinished => elapsedtime >= duration;

    [field: PerRun]
    internal static FreeList<OverlayColor> Pool { get; } = new();

    public static OverlayColor GetInstance() => Pool.Take();

    public OverlayColor Reset(float duration, Color from, Color to, Curve? curve)
    {
        (this.duration, this.from, this.to, this.curve) = (duration, from, to, curve);
        elapsedtime = 0f;
        return this;
    }

    /// <summary>Returns the colour as of now, then advances.</summary>
    public Color process(float delta)
    {
        float weight = curve?.Evaluate(elapsedtime / duration) ?? 0f;
        elapsedtime = MathF.Min(elapsedtime + delta, duration);
        return Color.Lerp(from, to, weight);
    }
}
