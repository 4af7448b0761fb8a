namespace Thornwake.Game;

/// <summary>A pooled card that shows one item of a <see cref="UICollectionView"/>.</summary>
public abstract class iCollectionViewCell : Component
{
    public event EventHandler? OnClickEvent;

    public int Index { get; set; }

    /// <summary>Whether the next layout pass places it without animation.</summary>
    public bool Snap { get; set; }

    /// <summary>Its distance from the view's position at the last layout pass, in items.</summary>
    public float FlowIndexOffset { get; set; }

    /// <summary>In use, rather than free in the pool.</summary>
    public bool IsActive { get; private set; }

    public object? Data { get; private set; }

    /// <summary>The name that its template is registered under.</summary>
    public abstract string NibName { get; }

    public virtual void SetData(object? data) => Data = data;

    public virtual void OnCellDestroy()
    {
        (IsActive, Data, OnClickEvent, Index, FlowIndexOffset) = (false, null, null, 0, 0f);
        Node.Active = false;
        Node.SetParent(CellPoolService.Instance.Node, keepWorldPose: false);
    }

    public virtual void OnCellReuse() => IsActive = Node.Active = true;

    public void SetActive(bool active, Node? owner)
    {
        if (!active)
        {
            OnCellDestroy();
            return;
        }

        Node.SetParent(owner ?? Node.Parent, keepWorldPose: false);
        OnCellReuse();
    }

    /// <summary>A new card with this one as its template.</summary>
    public iCollectionViewCell CreateCell() => Node.Clone().Require<iCollectionViewCell>();

    /// <summary>The pointer was pressed and released over the card, through the view's drag plane.</summary>
    public void OnMouseUpAsButton() => OnClick();

    /// <summary>Also the handler of a button on the card's own node.</summary>
    public void OnClick() => OnClickEvent?.Invoke(this, EventArgs.Empty);

    protected override void OnCreate() => Node.Get<Button>()?.Clicked += OnClick;
}
