namespace Thornwake.Bench;

/// <summary>Finds what the pointer can reach on the screen, and sends input as a window would.</summary>
/// <param name="step">Runs one frame.</param>
internal sealed class Hands(ScriptedInput input, Action step)
{
    private readonly List<Node> hits = [];

    /// <summary>The nodes that listen to the pointer, whether or not something covers them.</summary>
    public static IEnumerable<Node> Listeners()
    {
        List<IPointerHandler> handlers = [];
        Scene.Collect(handlers);
        return handlers.OfType<Component>().Where(handler => handler.IsRunning).Select(handler => handler.Node).Distinct();
    }

    public static Rect AreaOf(Node node) => Canvas.Of(node).ScreenRect(node);

    /// <summary>What a press at a point lands on.</summary>
    public Node? At(Vector2 point)
    {
        Canvas.HitTestAll(point, hits);
        return hits.FirstOrDefault();
    }

    /// <summary>Whether a press at a point goes to a node.</summary>
    public bool Reaches(Vector2 point, Node node) => Viewport.SafeArea.Contains(point) && At(point) is { } hit &&
        (node.Get<Control>() is null ? hit.IsWithin(node) : hit.GetInParents<Control>()?.Node == node);

    public void Send(InputEvent happening) => input.Send(happening);

    public void Tap(Vector2 point, int heldFrames = 0, PointerButton button = PointerButton.Primary)
    {
        Send(new(InputKind.PointerDown, point, button));
        Wait(heldFrames);
        Send(new(InputKind.PointerUp, point, button));
    }

    public void Wait(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            step();
        }
    }
}
