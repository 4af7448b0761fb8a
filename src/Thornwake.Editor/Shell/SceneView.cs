namespace Thornwake.Editor;

/// <summary>The scene's part of the window: it pans and zooms the camera, and reports the pointer's strokes.</summary>
/// <param name="panel">What covers the right of the picture.</param>
internal sealed class SceneView(Node panel) : Component, IPressHandler, IDragHandler, IWheelHandler
{
    private const float KeyPanPixels = 12f;
    private const float AnnouncementSeconds = 4f;

    // Screen pixels to an art pixel.
    private static readonly float[] Zooms = [0.25f, 0.5f, 0.75f, 1f, 1.5f, 2f, 3f, 4f, 6f, 8f, 12f, 16f];

    private readonly List<Node> hits = [];
    private Vector2 lastPointer;
    private double announcedAt;

    /// <summary>The primary button went down at a screen point.</summary>
    public Action<Vector2>? Pressed { get; set; }

    /// <summary>It moved from one screen point to another while down.</summary>
    public Action<Vector2, Vector2>? Dragged { get; set; }

    /// <summary>Screen pixels to an art pixel.</summary>
    public float Zoom { get; private set; } = 2f;

    public Camera Camera => Rig.mainCamera!;

    /// <summary>Whether the pointer is over the scene and over nothing that covers it.</summary>
    public bool IsPointedAt { get; private set; }

    private static CameraParent Rig => CameraParent.Instance;

    /// <summary>Where the sight through a screen point meets the level plane at a height.</summary>
    public static Vector3 PlaceAt(Vector2 point, float height = 0f)
    {
        var ray = Camera.Main!.ScreenToRay(point);
        return ray.At((height - ray.Origin.Y) / ray.Direction.Y).WithY(height);
    }

    /// <summary>Shows an area of the ground as large as fits beside the panel.</summary>
    public void Frame(Rect area, float leastZoom = 0f)
    {
        float covered = panel.Rect!.Size.X * Viewport.Width / Canvas.Of(Node).Width;
        var fits = (Viewport.Size - Vector2.UnitX * covered) / (area.Size / PolyObject.Pixel);
        Zoom = Zooms.LastOrDefault(zoom => zoom <= MathF.Max(MathF.Min(fits.X, fits.Y), leastZoom), Zooms[0]);
        Rig.targetPosition = area.Center.OnGround();
        Pan(Vector2.UnitX * (-covered / 2f));
    }

    /// <summary>Names a tool's controls in the line at the bottom.</summary>
    public void Hint(params string[] controls) =>
        Node.SetText("Hint/Label", string.Join("   ·   ", [.. controls, "Right-drag: pan", "Wheel: zoom"]));

    /// <summary>Shows a line at the top for a while.</summary>
    public void Announce(string text)
    {
        Node.SetText("News/Label", text);
        Node.SetShown("News", true);
        announcedAt = Clock.RealTime;
    }

    /// <summary>Adds a handle to drag, which lasts as long as its owner.</summary>
    public Grip AddGrip(Node owner, Color color, string caption = "")
    {
        var dot = Node.Child("Grip").Clone(Node.Child("Grips"));
        dot.Name = owner.Name;
        dot.SetColor("Dot", color);
        dot.SetText("Label", caption);
        dot.Active = true;
        return dot.Add(new Grip(owner));
    }

    void IPressHandler.OnPress(PointerEvent pointer) => Pressed?.Invoke(pointer.Position);

    void IPressHandler.OnRelease(bool clicked)
    {
    }

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
    }

    void IDragHandler.OnDrag(PointerEvent pointer) => Dragged?.Invoke(pointer.Position - pointer.Delta, pointer.Position);

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
    }

    // What is under the pointer stays there.
    void IWheelHandler.OnWheel(Vector2 notches)
    {
        var fromCentre = Input.Pointer - Viewport.Size / 2f;
        Pan(-fromCentre);
        Zoom = Zooms[Math.Clamp(Array.IndexOf(Zooms, Zoom) + MathF.Sign(notches.Y), 0, Zooms.Length - 1)];
        Pan(fromCentre);
    }

    protected override void OnUpdate()
    {
        Canvas.HitTestAll(Input.Pointer, hits);
        IsPointedAt = hits is [var top, ..] && top == Node;
        if (IsDragging(PointerButton.Secondary) || IsDragging(PointerButton.Middle))
        {
            Pan(Input.Pointer - lastPointer);
        }

        if (TextField.Focused is null)
        {
            Pan(new Vector2(Held(Key.Left) - Held(Key.Right), Held(Key.Down) - Held(Key.Up)) * KeyPanPixels);
        }

        lastPointer = Input.Pointer;
        Camera.OrthographicSize = Viewport.Height / 2f * gameSetting.unitperpixel / Zoom;
        Rig.cameraDistance = Camera.OrthographicSize / MathF.Tan(Camera.FieldOfView / 2f * Maths.DegreesToRadians);
        if (Clock.RealTime > announcedAt + AnnouncementSeconds)
        {
            Node.SetShown("News", false);
        }
    }

    private static bool IsDragging(PointerButton button) => Input.IsHeld(button) && !Input.WasPressed(button);

    private static int Held(Key key) => Input.IsHeld(key) ? 1 : 0;

    /// <summary>Moves the scene by screen pixels.</summary>
    private void Pan(Vector2 pixels) => Rig.targetPosition -= (pixels / Zoom * PolyObject.Pixel).OnGround();
}
