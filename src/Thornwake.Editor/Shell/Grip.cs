namespace Thornwake.Editor;

/// <summary>A dot that drags a place of the scene over its level plane, or with shift up and down.</summary>
internal sealed class Grip(Node owner) : Component, IPressHandler, IDragHandler
{
    private Vector2 held;

    /// <summary>The place; by default the owner's position.</summary>
    public Func<Vector3> Get { get; set; } = () => owner.Position;

    public Action<Vector3> Set { get; set; } = place => owner.Position = place;

    /// <summary>Whether it only ever moves up and down.</summary>
    public bool IsVertical { get; set; }

    public Func<bool>? IsSelected { get; set; }

    public Action? Pressed { get; set; }

    public Action? Moved { get; set; }

    private Vector2 OnScreen => Camera.Main!.WorldToScreen(Get()).XY();

    void IPressHandler.OnPress(PointerEvent pointer)
    {
        held = OnScreen - pointer.Position;
        Pressed?.Invoke();
    }

    void IPressHandler.OnRelease(bool clicked)
    {
    }

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (!owner.IsAlive())
        {
            return;
        }

        var (place, point) = (Get(), pointer.Position + held);
        Set(IsVertical || Input.IsHeld(Key.Shift) ? place.WithY(HeightAt(point, place)) : SceneView.PlaceAt(point, place.Y));
        Moved?.Invoke();
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
    }

    protected override void OnLateUpdate()
    {
        if (!owner.IsAlive())
        {
            Node.Destroy();
            return;
        }

        Node.Rect!.AnchoredPosition = Canvas.Of(Node).ToLocal(Node.Parent!, OnScreen) ?? default;
        Node.SetShown("Ring", IsSelected?.Invoke() ?? false);
    }

    /// <summary>How high the sight through a screen point is where it passes a place.</summary>
    private static float HeightAt(Vector2 point, Vector3 place)
    {
        var ray = Camera.Main!.ScreenToRay(point);
        var run = ray.Direction.XZ();
        return ray.At(Vector2.Dot((place - ray.Origin).XZ(), run) / run.LengthSquared()).Y;
    }
}
