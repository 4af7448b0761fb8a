namespace Thornwake.Engine;

/// <summary>A rectangle anchored within its parent's; it keeps its node's local x and y in step with itself.</summary>
public sealed class UiRect : Component
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 anchorMin = Middle;
    private Vector2 anchorMax = Middle;
    private Vector2 pivot = Middle;
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f);

    /// <summary>The lower left anchor as fractions of the parent's rectangle.</summary>
    [Authored]
    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }

    /// <summary>The upper right anchor as fractions of the parent's rectangle.</summary>
    [Authored]
    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    /// <summary>Where the node's origin lies, as fractions of this rectangle.</summary>
    [Authored]
    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    /// <summary>The pivot's offset from the same fractions of the box between the anchors.</summary>
    [Authored]
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Change(ref anchoredPosition, value); }

    /// <summary>How much larger this is than the box between the anchors.</summary>
    [Authored]
    public Vector2 SizeDelta { get => sizeDelta; set => Change(ref sizeDelta, value); }

    /// <summary>The rectangle in its node's own space.</summary>
    public Rect Bounds { get; private set; }

    public Vector2 Size
    {
        get => Bounds.Size;
        set => SizeDelta = value - AnchorBox.Size;
    }

    private Rect AnchorBox
    {
        get
        {
            var parent = Node?.Parent?.Rect?.Bounds ?? default;
            return Rect.Between(parent.Min + parent.Size * anchorMin, parent.Min + parent.Size * anchorMax);
        }
    }

    private Vector2 AnchorPoint => AnchorBox.Min + AnchorBox.Size * pivot;

    /// <summary>Covers the parent's rectangle exactly.</summary>
    public void FillParent()
    {
        (anchorMin, anchorMax) = (Vector2.Zero, Vector2.One);
        sizeDelta = anchoredPosition = Vector2.Zero;
        Arrange();
    }

    internal void OnMoved() => anchoredPosition = Node.LocalPosition.XY() - AnchorPoint;

    internal void OnReparented(bool keepSize)
    {
        if (keepSize)
        {
            sizeDelta = Size - AnchorBox.Size;
        }

        Arrange();
    }

    /// <summary>Works out the bounds and the node's position, and those of the children if the bounds changed.</summary>
    internal void Arrange()
    {
        if (Node is null)
        {
            return;
        }

        Node.Place(new Vector3(AnchorPoint + anchoredPosition, Node.LocalPosition.Z));
        var size = AnchorBox.Size + sizeDelta;
        var bounds = new Rect(-size * pivot, size);
        if (bounds == Bounds)
        {
            return;
        }

        Bounds = bounds;
        for (int i = 0; i < Node.Children.Count; i++)
        {
            Node.Children[i].Rect?.Arrange();
        }

        for (int i = 0; i < Node.Components.Count; i++)
        {
            Node.Components[i].OnResized();
        }
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting != value)
        {
            setting = value;
            Arrange();
        }
    }
}
