/*
 * Lets the player drag a copy of the cell's icon while the real icon is hidden. Beginning a drag
 * puts up two overlays and clones the icon into the first; each move lays the clone on the current
 * plane under the pointer. Ending it dismisses the clone and both overlays and shows the real icon
 * again.
 */
namespace Thornwake.Game;

/// <summary>An ability cell whose icon can be dragged over a dimmed screen.</summary>
public sealed class InventoryItem : Component, IDragHandler
{
    /// <summary>Whether the icon takes the plane of whatever lies under the pointer.</summary>
    [Authored] public bool dragOnSurfaces;

    [Authored] public int ablityId;

    private const string IconPath = "BackGround/Icon";

    private readonly List<Node> hits = [];

    private Node? m_DraggingIcon;
    private Node? m_DraggingPlane;
    private Node? deemedObject;
    private Node? holeObject;

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (Node.GetInParents<Canvas>() is not { } canvas || Node.Find(IconPath) is not { } icon)
        {
            return;
        }

        (deemedObject, holeObject) = (Overlay(Overlays.Dimmer, canvas), Overlay(Overlays.Hole, canvas));
        m_DraggingIcon = icon.Clone(deemedObject);
        m_DraggingIcon.LocalScale = Vector3.One;
        // Both anchors meet at the centre, so the overlay's size does not stretch the clone and
        // the native size set next holds.
        m_DraggingIcon.Rect?.AnchorMin = m_DraggingIcon.Rect.AnchorMax = new Vector2(0.5f);
        m_DraggingIcon.Get<Image>()?.SetNativeSize();
        icon.Active = false;
        // The cell itself is the first plane, and remains so for the whole drag when
        // dragOnSurfaces is off.
        m_DraggingPlane = Node;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        // Without a canvas or an icon the drag never began, so there is nothing to move.
        if (m_DraggingIcon is null)
        {
            return;
        }

        Canvas.HitTestAll(pointer.Position, hits);
        // Over empty space the last surface is kept.
        m_DraggingPlane = dragOnSurfaces && hits is [var surface, ..] ? surface : m_DraggingPlane;
        if (m_DraggingPlane.OrNull() is { } plane && Canvas.Of(plane).ToLocal(plane, pointer.Position) is { } point)
        {
            (m_DraggingIcon.Position, m_DraggingIcon.Rotation) = (plane.ToWorld(new(point, 0f)), plane.Rotation);
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        (deemedObject, holeObject, m_DraggingIcon) = (deemedObject.Dismiss(), holeObject.Dismiss(), m_DraggingIcon.Dismiss());
        Node.Find(IconPath)?.Active = true;
    }

    // A canvas takes the camera that it hangs under.
    private static Node? Overlay(string template, Canvas over) =>
        Templates.Load(uiUtil.uiprefabPath + template)?.Clone(over.Camera?.Node);

    [ResourceNames(uiUtil.uiprefabPath)]
    private static class Overlays
    {
        public const string Dimmer = "deemedCanvas";
        public const string Hole = "holeCanvas";
    }
}
