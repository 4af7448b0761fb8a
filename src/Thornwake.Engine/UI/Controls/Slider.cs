namespace Thornwake.Engine;

/// <summary>A value from 0 to 1, chosen by dragging from left to right.</summary>
public sealed class Slider : Control, IDragHandler
{
    private float current;

    public Slider() => Sinks = false;

    /// <summary>A change raises <see cref="Changed"/>, whether the player or the code made it.</summary>
    [Authored]
    public float Value
    {
        get => current;
        set
        {
            if (current != Maths.Clamp01(value))
            {
                Show(value);
                Changed?.Invoke(current);
            }
        }
    }

    /// <summary>Its right anchor follows the value.</summary>
    [Authored]
    public UiRect? Fill { get; set; }

    /// <summary>It travels the width of its parent.</summary>
    [Authored]
    public UiRect? Handle { get; set; }

    public Action<float>? Changed { get; set; }

    /// <summary>Sets the value without raising <see cref="Changed"/>.</summary>
    public void Show(float value)
    {
        current = Maths.Clamp01(value);
        Fill?.AnchorMax = Fill.AnchorMax.WithX(current);
        Handle?.AnchorMin = Handle.AnchorMin.WithX(current);
        Handle?.AnchorMax = Handle.AnchorMax.WithX(current);
    }

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
    }

    void IDragHandler.OnDrag(PointerEvent pointer) => OnPress(pointer);

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
    }

    protected override void OnCreate() => Show(current);

    protected override void OnPress(PointerEvent pointer)
    {
        var track = Handle?.Node.Parent ?? Node;
        if (Interactable && track.Rect is { Bounds: var bounds } && Canvas.Of(Node).ToLocal(track, pointer.Position) is { } at)
        {
            Value = Maths.InverseLerp(bounds.X, bounds.Right, at.X);
        }
    }
}
