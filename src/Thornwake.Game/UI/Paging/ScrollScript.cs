/*
 * Decides at the start of a drag whether it belongs to this view or to the pager, and sends the
 * rest of that drag the same way. Sideways drags go both to the pager's NestedScrollManager, which
 * picks the page, and to its scroll view, which does the scrolling.
 */
namespace Thornwake.Game;

/// <summary>A vertical scroll view within a page, which passes sideways drags on to the pager.</summary>
public sealed class ScrollScript : ScrollView
{
    private const string PagerTag = "NestedScrollManager";

    private NestedScrollManager NM = null!;
    private ScrollView parentScrollRect = null!;
    private bool forParent;

    public override void OnBeginDrag(PointerEvent pointer)
    {
        // Decided once per drag, so that begin, move and end reach the same receiver even if the
        // direction changes. A tie, such as 8 across and 8 down, stays with this view.
        forParent = MathF.Abs(pointer.Delta.X) > MathF.Abs(pointer.Delta.Y);
        if (forParent)
        {
            NM.OnBeginDrag(pointer);
            parentScrollRect.OnBeginDrag(pointer);
        }
        else
        {
            base.OnBeginDrag(pointer);
        }
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (forParent)
        {
            NM.OnDrag(pointer);
            parentScrollRect.OnDrag(pointer);
        }
        else
        {
            base.OnDrag(pointer);
        }
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (forParent)
        {
            NM.OnEndDrag(pointer);
            parentScrollRect.OnEndDrag(pointer);
        }
        else
        {
            base.OnEndDrag(pointer);
        }
    }

    protected override void OnStart()
    {
        // The tagged node must carry both components, since sideways drags use them without a null
        // check.
        var pager = Scene.FindByTag(PagerTag) ?? throw new InvalidOperationException($"Nothing is tagged '{PagerTag}'.");
        (NM, parentScrollRect) = (pager.Require<NestedScrollManager>(), pager.Require<ScrollView>());
    }
}
