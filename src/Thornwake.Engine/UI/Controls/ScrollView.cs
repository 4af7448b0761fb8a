namespace Thornwake.Engine;

/// <summary>Moves a content rectangle within its parent by dragging, coasting and the wheel, on real time.</summary>
public partial class ScrollView : Component, IDragHandler, IWheelHandler
{
    private (Vector2 Offset, Vector2 Range) reported = (new(float.NaN), default);

    /// <summary>What is moved; its parent is the window onto it, and usually has a <see cref="Mask"/>.</summary>
    [Authored]
    public UiRect Content { get; set; } = null!;

    [Authored]
    public bool Horizontal { get; set; }

    [Authored]
    public bool Vertical { get; set; } = true;

    /// <summary>Whether it coasts after a flick.</summary>
    [Authored]
    public bool Inertia { get; set; } = true;

    /// <summary>Whether it can be pulled past its ends, and springs back.</summary>
    [Authored]
    public bool Elastic { get; set; } = true;

    [Authored]
    public ScrollBar? Bar { get; set; }

    /// <summary>Shown while the content has no active child.</summary>
    [Authored]
    public Node? WhenEmpty { get; set; }

    /// <summary>Raised late in each frame in which the content moved or was resized, with <see cref="Position"/>.</summary>
    public Action<Vector2>? Scrolled { get; set; }

    /// <summary>x from 0 at the left to 1 at the right; y from 1 at the top to 0 at the bottom.</summary>
    public Vector2 Position
    {
        get
        {
            var share = Offset / Vector2.Max(Range, Vector2.One);
            return new(share.X, 1f - share.Y);
        }

        set
        {
            Offset = new Vector2(value.X, 1f - value.Y) * Range;
            Stop();
        }
    }

    private Rect Window => Content.Node.Parent!.Rect!.Bounds;

    /// <summary>How far it can scroll.</summary>
    private Vector2 Range => Vector2.Max(Content.Size - Window.Size, Vector2.Zero);

    /// <summary>How far it has scrolled to the right and down; setting it moves the scrolling axes only.</summary>
    private Vector2 Offset
    {
        get
        {
            var at = Content.Node.LocalPosition;
            return new(Window.X - at.X - Content.Bounds.X, at.Y + Content.Bounds.Top - Window.Top);
        }

        set => Content.AnchoredPosition += (value - Offset) * new Vector2(Horizontal ? -1f : 0f, Vertical ? 1f : 0f);
    }

    /// <summary>Stops at a distance down the content, or as near to it as the content reaches.</summary>
    public void ScrollTo(float distance) => Position = Position.WithY(1f - Maths.Clamp01(distance / MathF.Max(Range.Y, 1f)));

    protected internal override void OnLateUpdate()
    {
        Glide(MathF.Min(Clock.RealDelta, LongestStep));
        if (reported != (Offset, Range))
        {
            reported = (Offset, Range);
            int axis = Bar is { Vertical: true } ? 1 : 0;
            Bar?.Show(Position[axis], Window.Size[axis] / MathF.Max(Content.Size[axis], 1f));
            Scrolled?.Invoke(Position);
        }

        WhenEmpty?.Active = !HasActiveChild(Content.Node);
    }

    protected override void OnCreate() =>
        Bar?.Changed += value => Position = Bar.Vertical ? Position.WithY(value) : Position.WithX(value);

    private static bool HasActiveChild(Node node)
    {
        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active)
            {
                return true;
            }
        }

        return false;
    }
}
