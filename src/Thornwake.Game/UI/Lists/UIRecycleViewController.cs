namespace UI;

/// <summary>A vertical list on a scroll view that keeps only as many rows alive as cover what is in view.</summary>
public abstract class UIRecycleViewController<T> : Component
{
    // From top to bottom, with consecutive indices.
    private readonly LinkedList<UIRecycleViewCell<T>> cells = [];

    // The band of the content that rows must cover; y is 0 at the content's top and grows upward.
    private Rect visibleRect;
    private Vector2 prevScrollPos;

    /// <summary>The child of the content that every row is a copy of.</summary>
    [Authored]
    public Node cellBase { get; set; } = null!;

    [Authored]
    public Margins padding { get; set; }

    [Authored]
    public float spacingHeight { get; set; } = 4f;

    /// <summary>How far beyond the view rows are kept.</summary>
    [Authored]
    public Margins visibleRectPadding { get; set; }

    public UiRect CachedRectTransform => Node.Rect!;

    public ScrollView CachedScrollRect => Node.Get<ScrollView>()!;

    protected List<T> tableData { get; set; } = [];

    private UIRecycleViewCell<T> First => cells.First!.Value;

    private UIRecycleViewCell<T> Last => cells.Last!.Value;

    private Vector2 Gap => new(0f, spacingHeight);

    private bool HasRowInView => cells.Count > 0 && Last.Bottom.Y <= visibleRect.Top && First.Top.Y >= visibleRect.Y;

    /// <param name="scrollPos">y runs from 1 at the top to 0 at the bottom.</param>
    public void OnScrollPosChanged(Vector2 scrollPos)
    {
        UpdateVisibleRect();
        UpdateCells(scrollPos.Y < prevScrollPos.Y ? 1 : -1);
        prevScrollPos = scrollPos;
    }

    protected override void OnStart()
    {
        cellBase.Active = false;
        CachedScrollRect.Scrolled += OnScrollPosChanged;
    }

    protected virtual float GetCellHeightAtIndex(int index) => cellBase.Rect!.SizeDelta.Y;

    /// <summary>Builds the list anew after <see cref="tableData"/> changed.</summary>
    protected void InitializeTableView()
    {
        UpdateScrollViewSize();
        UpdateVisibleRect();
        if (HasRowInView)
        {
            BindFrom(First.Index, First.Top);
        }
        else
        {
            BringRowsIntoView();
        }

        SetFillVisibleRectWithCells();
    }

    protected void UpdateScrollViewSize()
    {
        float height = padding.top + padding.bottom + spacingHeight * Math.Max(tableData.Count - 1, 0);
        for (int i = 0; i < tableData.Count; i++)
        {
            height += GetCellHeightAtIndex(i);
        }

        CachedScrollRect.Content.SizeDelta = CachedScrollRect.Content.SizeDelta.WithY(height);
    }

    protected void UpdateVisibleRect()
    {
        var (offset, reach) = (CachedScrollRect.Content.AnchoredPosition, visibleRectPadding);
        var size = CachedRectTransform.Size + new Vector2(reach.left + reach.right, reach.top + reach.bottom);
        visibleRect = new(new(offset.X + reach.left, reach.top - offset.Y - size.Y), size);
    }

    /// <param name="direction">Positive when the list moved toward its end.</param>
    protected void UpdateCells(int direction)
    {
        if (direction == 0)
        {
            return;
        }

        if (!HasRowInView)
        {
            BringRowsIntoView();
        }
        else if (direction > 0)
        {
            while (First.Bottom.Y > visibleRect.Top && cells.First is { } link)
            {
                PlaceBelow(link.Value, Last);
                cells.Remove(link);
                cells.AddLast(link);
            }
        }
        else
        {
            while (Last.Top.Y < visibleRect.Y && cells.Last is { } link)
            {
                PlaceAbove(link.Value, First);
                cells.Remove(link);
                cells.AddFirst(link);
            }
        }

        SetFillVisibleRectWithCells();
    }

    /// <summary>Adds rows at either end for as long as the band has room and the data has entries.</summary>
    protected void SetFillVisibleRectWithCells()
    {
        while (cells.Count > 0 && Last.Index + 1 < tableData.Count && Last.Bottom.Y - spacingHeight >= visibleRect.Y)
        {
            var top = Last.Bottom - Gap;
            CreateCellForIndex(Last.Index + 1).Top = top;
        }

        while (cells.Count > 0 && First.Index > 0 && First.Top.Y + spacingHeight < visibleRect.Top)
        {
            var below = First;
            PlaceAbove(cells.AddFirst(CopyRow()).Value, below);
        }
    }

    protected UIRecycleViewCell<T> CreateCellForIndex(int index)
    {
        UpdateCellForIndex(cells.AddLast(CopyRow()).Value, index);
        return Last;
    }

    protected void UpdateCellForIndex(UIRecycleViewCell<T> cell, int index)
    {
        cell.Index = index;
        cell.Node.Active = index >= 0 && index < tableData.Count;
        if (cell.Node.Active)
        {
            cell.UpdateContent(tableData[index]);
            cell.Height = GetCellHeightAtIndex(index);
        }
    }

    private UIRecycleViewCell<T> CopyRow() => cellBase.Clone(cellBase.Parent).Require<UIRecycleViewCell<T>>();

    /// <summary>Starts the chain at the first entry that reaches the band, however far away the rows were.</summary>
    private void BringRowsIntoView()
    {
        int index = 0;
        float top = -padding.top;
        while (index < tableData.Count - 1 && top - GetCellHeightAtIndex(index) > visibleRect.Top)
        {
            top -= GetCellHeightAtIndex(index++) + spacingHeight;
        }

        if (cells.Count == 0 && tableData.Count > 0)
        {
            cells.AddLast(CopyRow());
        }

        BindFrom(index, new(0f, top));
    }

    private void BindFrom(int index, Vector2 top)
    {
        foreach (var cell in cells)
        {
            UpdateCellForIndex(cell, index++);
            cell.Top = top;
            top = cell.Bottom - Gap;
        }
    }

    private void PlaceBelow(UIRecycleViewCell<T> cell, UIRecycleViewCell<T> neighbour)
    {
        UpdateCellForIndex(cell, neighbour.Index + 1);
        cell.Top = neighbour.Bottom - Gap;
    }

    private void PlaceAbove(UIRecycleViewCell<T> cell, UIRecycleViewCell<T> neighbour)
    {
        UpdateCellForIndex(cell, neighbour.Index - 1);
        cell.Bottom = neighbour.Top + Gap;
    }
}
