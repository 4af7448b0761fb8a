namespace Thornwake.Game;

/// <summary>Swallows the drags on its node, so that they do not reach the pager behind it.</summary>
public sealed class TempDragable : Component, IDragHandler
{
    public void OnBeginDrag(PointerEvent pointer)
    {
    }

    public void OnDrag(PointerEvent pointer)
    {
    }

    public void OnEndDrag(PointerEvent pointer)
    {
    }
}
