namespace Thornwake.Engine;

/// <summary>Shows and sets the position of the <see cref="ScrollView"/> that names it, along one axis.</summary>
public sealed class ScrollBar : Control, IDragHandler
{
    private const float SmallestShare = 0.1f;

    private float share = 1f;
    private float current;

    // Where the handle was taken, as a fraction of the bar from the handle's start.
    private float grip;

    public ScrollBar() => Sinks = false;

    [Authored]
    public bool Vertical { get; set; }

    /// <summary>A child that is stretched over the part in view, and hidden when that is everything.</summary>
    [Authored]
    public UiRect? Handle { get; set; }

    /// <summary>0 at the left or the bottom, 1 at the other end; beyond them while the view is pulled past an end.</summary>
    public float Value
    {
        get => current;
        set
        {
            if (current != value)
            {
                Show(value, share);
                Changed?.Invoke(value);
            }
        }
    }

    public Action<float>? Changed { get; set; }

    private int Axis => Vertical ? 1 : 0;

    private float HandleStart => Maths.Clamp01(current) * (1f - share);

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (Interactable && share < 1f)
        {
            Value = Maths.Clamp01((FractionAt(pointer) - grip) / (1f - share));
        }
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
    }

    internal void Show(float value, float shareInView)
    {
        (current, share) = (value, Math.Clamp(shareInView, SmallestShare, 1f));
        if (Handle is not null)
        {
            var (min, max) = (Handle.AnchorMin, Handle.AnchorMax);
            (min[Axis], max[Axis]) = (HandleStart, HandleStart + share);
            (Handle.AnchorMin, Handle.AnchorMax) = (min, max);
            Handle.Node.Active = share < 1f;
        }
    }

    protected override void OnPress(PointerEvent pointer)
    {
        grip = FractionAt(pointer) - HandleStart;
        if (grip < 0f || grip > share)
        {
            grip = share * 0.5f;
            ((IDragHandler)this).OnDrag(pointer);
        }
    }

    private float FractionAt(PointerEvent pointer)
    {
        var bounds = Node.Rect!.Bounds;
        var point = Canvas.Of(Node).ToLocal(Node, pointer.Position) ?? bounds.Center;
        return Maths.InverseLerp(bounds.Min[Axis], bounds.Max[Axis], point[Axis]);
    }
}
