namespace Thornwake.Game;

/// <summary>One running animation of a clip player: a curve applied to a node over a stretch of clip time.</summary>
public abstract class lerpbase(lerpbase.lerptype type, Sequence step, Curve curve, Node target)
{
    public enum lerptype
    {
        positionx,
        positiony,
        positionz,
        anchoredPositionX,
        anchoredPositionY,
        rotationx,
        rotationy,
        rotationz,
        scalex,
        scaley,
        scalez,
        uicolor,
        materialfloat,
        materialcolor,
        uipanelalpha,
        soundeffect,
        spritechange,
        width,
        height,
    }

    public lerptype type { get; } = type;

    /// <summary>The start, in clip seconds.</summary>
    public float time => step.time;

    public float duration => step.duration;

    protected Node target { get; } = target;

    public virtual void Step(float clipTime) => ApplyAt(RateAt(clipTime));

    public virtual void Finish(float clipTime) => ApplyAt(1f);

    public virtual bool HasEnded(float clipTime) => RateAt(clipTime) >= 1f;

    /// <param name="weight">The curve's value, which may overshoot 0..1.</param>
    protected virtual void Apply(float weight)
    {
    }

    private float RateAt(float clipTime) => duration > 0f ? MathF.Min((clipTime - time) / duration, 1f) : 1f;

    private void ApplyAt(float rate)
    {
        if (target.IsAlive())
        {
            Apply(curve.Evaluate(rate));
        }
    }
}
