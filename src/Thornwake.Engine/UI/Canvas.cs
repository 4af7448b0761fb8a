namespace Thornwake.Engine;

/// <summary>The top of a tree of UI rectangles; it hangs in front of a camera and fills its view.</summary>
/// <remarks>
/// Drawing and hits are worked out in the canvas's own space, so they stay exact however far the camera travels.
/// </remarks>
public sealed partial class Canvas : Component
{
    /// <summary>World units from the camera.</summary>
    public const float Distance = 1f;

    private const float FieldOfViewWithoutCamera = 14f;

    [PerRun] private static readonly List<Canvas> running = [];

    /// <summary>In canvas units; the height follows from the viewport's shape.</summary>
    [Authored]
    public float Width { get; set; } = 600f;

    /// <summary>A higher order is drawn later and hit first.</summary>
    [Authored]
    public int Order { get; set; }

    /// <summary>The camera that this is a child of, or else the main one.</summary>
    public Camera? Camera => Node.Parent?.Get<Camera>() ?? Camera.Main;

    public Vector2 Size => new(Width, Width / Viewport.Aspect);

    /// <summary>From back to front.</summary>
    internal static IReadOnlyList<Canvas> Running => running;

    internal CanvasView View { get; private set; }

    /// <summary>The canvas that a node hangs under.</summary>
    public static Canvas Of(Node node) =>
        node.GetInParents<Canvas>() ?? throw new InvalidOperationException($"'{node.Path}' is on no canvas.");

    /// <summary>Where a point of a node's own space appears, in <see cref="Viewport"/> pixels.</summary>
    public Vector2 ToScreen(Node node, Vector2 localPoint) => View.ToScreen(PoseOf(node), localPoint);

    /// <summary>The box around a node's rectangle, in <see cref="Viewport"/> pixels.</summary>
    public Rect ScreenRect(Node node) => View.ToScreen(PoseOf(node), node.Rect?.Bounds ?? default);

    /// <summary>The point of a node's plane that lies under a screen point; none when the plane is seen edge on.</summary>
    public Vector2? ToLocal(Node node, Vector2 screenPoint) => View.ToLocal(PoseOf(node), screenPoint);

    protected internal override void OnStart()
    {
        // As the camera's child it never lags a frame behind, which things placed by world position rely on.
        if (Camera is { } camera)
        {
            Node.SetParent(camera.Node, keepWorldPose: false);
        }

        Fit();
    }

    protected internal override void OnLateUpdate() => Fit();

    protected override void OnEnable()
    {
        running.Insert(running.FindLastIndex(other => other.Order <= Order) + 1, this);
        Fit();
    }

    protected override void OnDisable() => running.Remove(this);

    private Matrix4x4 PoseOf(Node node) =>
        node == Node || node.Parent is null ? Matrix4x4.Identity : CanvasView.Compose(node, PoseOf(node.Parent));

    private void Fit()
    {
        float fieldOfView = Camera?.FieldOfView ?? FieldOfViewWithoutCamera;
        float unit = 2f * Distance * MathF.Tan(fieldOfView * 0.5f * Maths.DegreesToRadians) / Size.Y;
        View = new CanvasView(Size, Distance / unit);
        Node.GetOrAdd<UiRect>().Size = Size;
        Node.LocalScale = new Vector3(unit);
        if (Camera is { } camera && Node.Parent == camera.Node)
        {
            (Node.LocalPosition, Node.LocalRotation) = (Vector3.UnitZ * Distance, Quaternion.Identity);
        }
    }
}
