/*
 * Turns the arrow keys and the pointer into changes of the layout's CurrentIndex. A press on the
 * drag plane moves m_dragState from None to Starting, enough travel makes it Dragging, and release
 * runs StopDrag, which settles on a whole item. A release before Dragging counts as a tap on the
 * card under the pointer.
 */
namespace Thornwake.Game;

public sealed partial class UICollectionView
{
    // The pixels of pointer travel that make one unit of drag.
    private static readonly Vector2 DragUnit = new(67.5f, 120f);

    private readonly List<Node> raycastResults = [];

    private DragState m_dragState;
    private Vector2 m_lastScreenPos;
    private Vector2 m_totalDrag;

    private enum DragState
    {
        None,
        Starting,
        Dragging,
    }

    [Authored]
    public bool m_dragEnabled { get; set; } = true;

    /// <summary>Items per unit of drag.</summary>
    [Authored]
    public float m_dragSpeed { get; set; } = 1f;

    /// <summary>The summed drag at which a press becomes a drag.</summary>
    [Authored]
    public float m_minDragAmount { get; set; } = 0.05f;

    /// <summary>The most drag taken from one frame.</summary>
    [Authored]
    public float m_maxDragAmount { get; set; } = 0.2f;

    /// <summary>The hit target on which a drag must start.</summary>
    [Authored]
    public Node? m_dragPlane { get; set; }

    private void ReadKeys()
    {
        bool typing = TextField.Focused is not null;
        if (Input.WasPressed(Key.Right) && !typing)
        {
            StepRight();
        }

        if (Input.WasPressed(Key.Left) && !typing)
        {
            StepLeft();
        }
    }

    private void ReadPointer(CollectionViewLayout layout)
    {
        if (m_dragState == DragState.None)
        {
            if (Input.WasPressed(PointerButton.Primary))
            {
                StartDrag();
            }
        }
        else if (Input.IsHeld(PointerButton.Primary))
        {
            ContinueDrag(layout);
        }
        else
        {
            // The click must come before StopDrag, which resets the state by which
            // OnCellClickEvent tells the end of a drag from a tap.
            CardUnderPointer()?.OnMouseUpAsButton();
            StopDrag();
        }
    }

    private void StartDrag()
    {
        Canvas.HitTestAll(Input.Pointer, raycastResults);
        // Labels may lie over the plane without blocking it, but another node hit before it does,
        // and the press then starts nothing.
        if (raycastResults.Find(static hit => hit.Get<Label>() is null) is { } hit && hit == m_dragPlane)
        {
            (m_dragState, m_totalDrag, m_lastScreenPos) = (DragState.Starting, Vector2.Zero, Input.Pointer);
        }

        Log.Trace($"DragStart:{(raycastResults is [var first, ..] ? first.Name : 0)}");
    }

    private void ContinueDrag(CollectionViewLayout layout)
    {
        var limit = new Vector2(m_maxDragAmount);
        // Moving left raises the index: 6.75 pixels are 0.1 items at the default speed, and 13.5
        // or more in one frame reach the default limit of 0.2.
        var drag = Vector2.Clamp((m_lastScreenPos - Input.Pointer) / DragUnit, -limit, limit);
        m_lastScreenPos = Input.Pointer;
        // Summing absolute travel on each axis lets movement back and forth, or straight up, pass
        // the threshold too, though only X moves the index.
        m_totalDrag += Vector2.Abs(drag);
        if (MathF.Max(m_totalDrag.X, m_totalDrag.Y) >= m_minDragAmount)
        {
            m_dragState = DragState.Dragging;
            float index = layout.CurrentIndex + drag.X * m_dragSpeed;
            // Without wrapping the index may run past either end here; StopDrag brings it back.
            layout.CurrentIndex = layout.IndexWrap ? Maths.Wrap(index, Count) : index;
            Dirty = true;
        }
    }

    private void StopDrag()
    {
        (m_dragState, m_totalDrag, m_lastScreenPos, Dirty) = (DragState.None, Vector2.Zero, Vector2.Zero, true);
        if (m_layout is not null)
        {
            float index = MathF.Round(m_layout.CurrentIndex);
            m_layout.CurrentIndex = m_layout.IndexWrap ? Maths.Wrap(index, Count) : Math.Clamp(index, 0f, Count - 1);
        }
    }

    /// <summary>Cards are no hit targets, or they would cover the drag plane; the nearest one is last in the list.</summary>
    private iCollectionViewCell? CardUnderPointer() => m_cells.FindLast(static card =>
        card.Node.Rect is { } rect && Canvas.Of(card.Node).ToLocal(card.Node, Input.Pointer) is { } point &&
        rect.Bounds.Contains(point));

    private void OnCellClickEvent(object? sender, EventArgs e)
    {
        if (m_tapSelectEnabled && m_dragState != DragState.Dragging && sender is iCollectionViewCell card)
        {
            // StopDrag rounds the old index, so it has to run before the tapped card's index is
            // set.
            StopDrag();
            CurrentIndex = card.Index;
        }
    }
}
