namespace Thornwake.Game;

/// <summary>Shoves an actor along a direction, at a speed that a curve shapes, after a delay.</summary>
public sealed class Knockback
{
    private Vector3 direction;
    private float elapsedtime;
    private float duration;
    private float range;
    private float visibleTime;
    private Curve? curve;

    /// <summary>The delay is over and the displacement runs.</summary>
    public bool visible { get; set; }

    public bool IsFinished => elapsedtime >= duration;

    [field: PerRun]
    internal static FreeList<Knockback> Pool { get; } = new();

    public static Knockback GetInstance() => Pool.Take();

    /// <param name="range">World units per second where the curve is 1.</param>
    public Knockback Reset(Vector3 direction, float duration, float range, Curve? curve, float visibleTime)
    {
        (this.direction, this.duration, this.range) = (direction, duration, range);
        (this.curve, this.visibleTime) = (curve, visibleTime);
        (elapsedtime, visible) = (0f, false);
        return this;
    }

    /// <summary>Advances, and returns how far the actor moves.</summary>
    public Vector3 process(float delta)
    {
        if (duration == 0f)
        {
            return Vector3.Zero;
        }

        elapsedtime += delta;
        if (!visible)
        {
            if (elapsedtime < visibleTime)
            {
                return Vector3.Zero;
            }

            (elapsedtime, visible) = (0f, true);
        }

        elapsedtime = MathF.Min(elapsedtime, duration);
        return direction * ((curve?.Evaluate(elapsedtime / duration) ?? 0f) * range * delta);
    }
}
