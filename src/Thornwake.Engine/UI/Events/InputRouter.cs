namespace Thornwake.Engine;

/// <summary>Turns the frame's input into presses, clicks, drags, wheel turns and typing on the UI.</summary>
internal sealed class InputRouter
{
    /// <summary>Pixels that a press travels before it is a drag.</summary>
    private const float DragThreshold = 8f;

    /// <summary>A release this many frames after the last movement is still a flick.</summary>
    private const int FlickFrames = 3;

    private readonly List<Node> hits = [];

    private Node? pressed;
    private Node? dragged;
    private bool isDragging;
    private PointerEvent pointer;
    private int lastMoveFrame;

    // Followed through the frame's events, since a quick chord may be pressed and let go within one frame.
    private bool isControlDown;

    public void Dispatch()
    {
        // A frame's moves count as one, so that a delta means the same with any mouse.
        var position = pointer.Position;
        foreach (var input in Input.Events)
        {
            bool primary = input.Button == PointerButton.Primary;
            switch (input.Kind)
            {
                case InputKind.PointerMove:
                    position = input.Position;
                    break;
                case InputKind.PointerDown when primary:
                    Release(mayClick: false);
                    Press(position = input.Position);
                    break;
                case InputKind.PointerUp when primary:
                    Move(position = input.Position);
                    Release(mayClick: true);
                    break;
                case InputKind.KeyDown or InputKind.KeyUp when input.Key == Key.Control:
                    isControlDown = input.Kind == InputKind.KeyDown;
                    break;
                case InputKind.KeyDown or InputKind.Text or InputKind.Composition:
                    TextField.Focused?.Edit(input, isControlDown);
                    break;
                case InputKind.FocusLost:
                    isControlDown = false;
                    Release(mayClick: false);
                    break;
            }
        }

        Move(position);
        if (Input.Wheel != Vector2.Zero && !isDragging)
        {
            Send(Nearest<IWheelHandler>(TopHit(position)), Input.Wheel, static (IWheelHandler h, Vector2 v) => h.OnWheel(v));
        }
    }

    private static Node? Nearest<T>(Node? node)
        where T : class =>
        node is null || node.Get<T>() is Component { IsRunning: true } ? node : Nearest<T>(node.Parent);

    private static void Send<T, TValue>(Node? node, TValue value, Action<T, TValue> call, bool evenIfStopped = false)
    {
        // By index, because a handler may add components or destroy the node.
        for (int i = 0; node.IsAlive() && i < node.Components.Count; i++)
        {
            if (node.Components[i] is T handler and Component component && (component.IsRunning || evenIfStopped))
            {
                call(handler, value);
            }
        }
    }

    private Node? TopHit(Vector2 position)
    {
        Canvas.HitTestAll(position, hits);
        return hits.Count > 0 ? hits[0] : null;
    }

    private void Press(Vector2 position)
    {
        pointer = new(position, position, Vector2.Zero);
        var hit = TopHit(position);
        (pressed, dragged) = (Nearest<IPressHandler>(hit), Nearest<IDragHandler>(hit));
        TextField.BlurUnless(pressed);
        Send(pressed, pointer, static (IPressHandler h, PointerEvent p) => h.OnPress(p));
    }

    private void Move(Vector2 position)
    {
        if (position == pointer.Position)
        {
            return;
        }

        var from = isDragging ? pointer.Position : pointer.PressPosition;
        pointer = pointer with { Position = position, Delta = position - from };
        lastMoveFrame = Clock.Frame;

        // What is pressed and dragged alike, such as a slider, follows at once.
        if (!isDragging && dragged is not null && (dragged == pressed || pointer.Delta.Length() >= DragThreshold))
        {
            isDragging = true;
            if (dragged != pressed)
            {
                EndPress(clicked: false);
            }

            Send(dragged, pointer, static (IDragHandler h, PointerEvent p) => h.OnBeginDrag(p));
        }

        if (isDragging)
        {
            Send(dragged, pointer, static (IDragHandler h, PointerEvent p) => h.OnDrag(p));
        }
    }

    private void Release(bool mayClick)
    {
        bool travelled = isDragging && Vector2.Distance(pointer.Position, pointer.PressPosition) >= DragThreshold;
        if (isDragging)
        {
            bool flicked = mayClick && Clock.Frame - lastMoveFrame <= FlickFrames;
            var last = flicked ? pointer : pointer with { Delta = Vector2.Zero };
            Send(dragged, last, static (IDragHandler h, PointerEvent p) => h.OnEndDrag(p), evenIfStopped: true);
        }

        (dragged, isDragging) = (null, false);
        EndPress(mayClick && !travelled && pressed is not null && Nearest<IPressHandler>(TopHit(pointer.Position)) == pressed);
    }

    private void EndPress(bool clicked)
    {
        var node = pressed;
        pressed = null;
        Send(node, clicked, static (IPressHandler h, bool click) => h.OnRelease(click), evenIfStopped: true);
    }
}
