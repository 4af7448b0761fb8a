/*
 * Turns drags, wheel notches and flicks into changes of Offset. OnDrag places the content at once,
 * while OnWheel only adds to wheelToGo. Glide, run in each late update, measures the velocity
 * during a drag; afterwards it plays out the wheel, the coasting and the spring back from past an
 * end.
 */
namespace Thornwake.Engine;

public partial class ScrollView
{
    private const float LongestStep = 0.05f;

    // Rates of exponential decay, per second.
    private const float CoastDecay = 2.5f;
    private const float SpringDecay = 14f;
    private const float BrakeDecay = 30f;
    private const float WheelDecay = 18f;

    // Canvas units, or canvas units per second.
    private const float WheelStep = 96f;
    private const float LongestPull = 160f;
    private const float RestingSpeed = 8f;
    private const float RestingDistance = 0.1f;

    private bool isDragging;
    private Vector2 offsetAtPress;
    private Vector2 lastOffset;
    private Vector2 velocity;
    private float wheelToGo;

    /// <summary>Ends any coasting.</summary>
    public void Stop() => (velocity, wheelToGo) = (Vector2.Zero, 0f);

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        Stop();
        isDragging = true;
        offsetAtPress = lastOffset = Offset;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        var (canvas, window) = (Canvas.Of(Node), Content.Node.Parent!);
        // Both points are taken in the window's space, which stays put while the content moves.
        if (isDragging && canvas.ToLocal(window, pointer.Position) - canvas.ToLocal(window, pointer.PressPosition) is { } way)
        {
            // Offset grows as the content moves left or up, so only x changes sign.
            var wanted = offsetAtPress + way.WithX(-way.X);
            var excess = wanted - Within(wanted);
            // Nears LongestPull but never reaches it: 320 units of excess give 320 * 160 / (320 +
            // 320) = 80.
            var pull = excess * LongestPull / (Vector2.Abs(excess) + new Vector2(2f * LongestPull));
            Offset = Within(wanted) + (Elastic ? pull : Vector2.Zero);
        }
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        isDragging = false;
        // A pointer at rest on release must not coast on velocity left from earlier frames.
        if (!Inertia || pointer.Delta == Vector2.Zero)
        {
            Stop();
        }
    }

    public virtual void OnWheel(Vector2 notches)
    {
        // A row of pages is not the wheel's to turn.
        if (Vertical)
        {
            velocity = Vector2.Zero;
            wheelToGo -= notches.Y * WheelStep;
        }
    }

    protected override void OnDisable()
    {
        isDragging = false;
        Stop();
    }

    private Vector2 Within(Vector2 offset) => Vector2.Clamp(offset, Vector2.Zero, Range);

    private void Glide(float delta)
    {
        var offset = Offset;
        if (isDragging)
        {
            // Averaging with the last velocity evens out jerky frames; a zero delta would divide
            // by zero.
            velocity = delta > 0f ? Vector2.Lerp(velocity, (offset - lastOffset) / delta, 0.5f) : velocity;
            lastOffset = offset;
            return;
        }

        if (wheelToGo != 0f)
        {
            // At 60 frames per second a 96-unit notch leaves 96 * e^-0.3, about 71, so the first
            // frame moves 25.
            float rest = MathF.Abs(wheelToGo) < RestingDistance ? 0f : wheelToGo * MathF.Exp(-WheelDecay * delta);
            offset = Within(offset.WithY(offset.Y + wheelToGo - rest));
            wheelToGo = rest;
        }

        offset += velocity * delta;
        var excess = offset - Within(offset);
        for (int axis = 0; axis < 2; axis++)
        {
            velocity[axis] *= MathF.Exp(-(excess[axis] == 0f ? CoastDecay : BrakeDecay) * delta);
            velocity[axis] = MathF.Abs(velocity[axis]) < RestingSpeed ? 0f : velocity[axis];
            // Without Elastic, or once within RestingDistance, the excess drops to zero and the
            // content lands exactly on its end.
            bool springs = Elastic && MathF.Abs(excess[axis]) > RestingDistance;
            excess[axis] *= springs ? MathF.Exp(-SpringDecay * delta) : 0f;
        }

        Offset = Within(offset) + excess;
    }
}
