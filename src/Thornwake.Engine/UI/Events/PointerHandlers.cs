namespace Thornwake.Engine;

/// <summary>What the primary button is doing, in <see cref="Viewport"/> pixels.</summary>
/// <param name="Delta">The latest movement: at the start of a drag, all of it since the press.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta);

/// <summary>A component that makes its node's rectangle a hit target.</summary>
/// <remarks>Each kind of event goes to the nearest node, from the hit one upward, that has handlers for it.</remarks>
public interface IPointerHandler;

/// <summary>Receives presses.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPress(PointerEvent pointer);

    /// <param name="clicked">False when the press slid off, became a drag or was cancelled.</param>
    void OnRelease(bool clicked);
}

/// <summary>Receives presses that travel.</summary>
public interface IDragHandler : IPointerHandler
{
    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

/// <summary>Receives turns of the mouse wheel.</summary>
public interface IWheelHandler : IPointerHandler
{
    void OnWheel(Vector2 notches);
}
