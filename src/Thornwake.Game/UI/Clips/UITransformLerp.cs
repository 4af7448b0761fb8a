/*
 * Drives one axis of a rectangle between two ends fixed at construction, while the base class
 * turns clip time into the curve's weight and hands it to Apply.
 */
namespace Thornwake.Game;

/// <summary>Animates one axis of a rectangle's anchored position or size.</summary>
public sealed class UITransformLerp : lerpbase
{
    private readonly UiRect targetRectTranfom;
    private readonly float from;
    private readonly float to;

    public UITransformLerp(lerptype type, UITransformSequence step, UiRect rect)
        : base(type, step, step.curve, rect.Node)
    {
        targetRectTranfom = rect;
        // Value reads targetRectTranfom, so the rectangle has to be assigned before the origin is
        // taken from it.
        from = step.isfromorigin ? Value[Axis] : step.from;
        to = step.to;
    }

    private bool IsSize => type is lerptype.width or lerptype.height;

    private int Axis => type is lerptype.anchoredPositionX or lerptype.width ? 0 : 1;

    private Vector2 Value => IsSize ? targetRectTranfom.SizeDelta : targetRectTranfom.AnchoredPosition;

    protected override void Apply(float weight)
    {
        // The other axis is read afresh at each step, so a second animation can drive it at the
        // same time.
        var value = Value.WithElement(Axis, from + (to - from) * weight);
        if (IsSize)
        {
            targetRectTranfom.SizeDelta = value;
        }
        else
        {
            targetRectTranfom.AnchoredPosition = value;
        }
    }
}
