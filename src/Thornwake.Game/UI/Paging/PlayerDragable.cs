/*
 * Adds sideways drag movement to an angle that the lobby holds, and keeps no state of its own.
 */
namespace Thornwake.Game;

/// <summary>Turns the lobby's character preview with sideways drags.</summary>
public sealed class PlayerDragable : Component, IDragHandler
{
    private const float DegreesPerPixel = -0.5f;

    public void OnBeginDrag(PointerEvent pointer)
    {
    }

    /// <summary>
    /// Dragging 100 pixels to the right takes 50 from the angle; without a current lobby nothing
    /// happens.
    /// </summary>
    public void OnDrag(PointerEvent pointer) => lobbymode.Current?.avartaAngle[0] += pointer.Delta.X * DegreesPerPixel;

    public void OnEndDrag(PointerEvent pointer)
    {
    }
}
