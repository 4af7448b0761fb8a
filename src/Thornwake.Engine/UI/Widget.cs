namespace Thornwake.Engine;

/// <summary>Something that a canvas draws in its node's rectangle.</summary>
public abstract class Widget : Component
{
    /// <summary>Multiplies everything that the widget draws.</summary>
    [Authored]
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether it stops the pointer. Controls do so by themselves; decoration should not.</summary>
    [Authored]
    public bool HitTarget { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    protected Rect Bounds => Node.Rect?.Bounds ?? default;

    internal abstract void Paint(UiPainter painter);
}
