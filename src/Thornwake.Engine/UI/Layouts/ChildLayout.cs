namespace Thornwake.Engine;

/// <summary>Places its node's active children in order; they keep their own sizes and anchors.</summary>
public abstract class ChildLayout : Layout
{
    private readonly List<UiRect> items = [];

    /// <summary>Kept free at the left and right, and at the top and bottom.</summary>
    [Authored]
    public Vector2 Padding { get; set; }

    /// <summary>Where the children go when there is room to spare.</summary>
    [Authored]
    public Alignment Align { get; set; } = Alignment.Top;

    /// <summary>Whether the rectangle grows and shrinks with the children: a row in width, the others in height.</summary>
    [Authored]
    public bool Fit { get; set; }

    /// <summary>The rectangle within the padding.</summary>
    protected Rect Room => Node.Rect!.Bounds.Grown(-Padding);

    public sealed override void Arrange()
    {
        items.Clear();
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is { Active: true, Rect: { } rect } child)
            {
                child.Get<Layout>()?.Arrange();
                items.Add(rect);
            }
        }

        Place(items);
    }

    protected abstract void Place(List<UiRect> children);

    /// <summary>Takes the length that the children need along an axis, if it is to fit them.</summary>
    protected void FitTo(int axis, float length)
    {
        var size = Node.Rect!.Size;
        size[axis] = length + 2f * Padding[axis];
        if (Fit && size != Node.Rect.Size)
        {
            Node.Rect.Size = size;
        }
    }

    /// <summary>Puts a child's upper left corner so far to the right of and below that of the room.</summary>
    protected void Put(UiRect child, Vector2 offset)
    {
        var origin = new Vector2(Room.X + offset.X - child.Bounds.X, Room.Top - offset.Y - child.Bounds.Top);
        if (origin != child.Node.LocalPosition.XY())
        {
            child.Node.LocalPosition = new(origin, child.Node.LocalPosition.Z);
        }
    }
}
