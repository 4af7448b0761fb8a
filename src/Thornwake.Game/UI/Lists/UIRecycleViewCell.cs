namespace UI;

/// <summary>A row of a recycling list; it is anchored to the top edge of the list's content.</summary>
public abstract class UIRecycleViewCell<T> : Component
{
    /// <summary>Of the data it shows now; outside the data the row is hidden.</summary>
    public int Index { get; set; }

    public UiRect CachedRectTransform => Node.Rect!;

    public float Height
    {
        get => CachedRectTransform.SizeDelta.Y;
        set => CachedRectTransform.SizeDelta = CachedRectTransform.SizeDelta.WithY(value);
    }

    /// <summary>The upper edge, from the top of the content.</summary>
    public Vector2 Top
    {
        get => CachedRectTransform.AnchoredPosition + Vector2.UnitY * CachedRectTransform.Bounds.Top;
        set => CachedRectTransform.AnchoredPosition = value - Vector2.UnitY * CachedRectTransform.Bounds.Top;
    }

    /// <summary>The lower edge, from the top of the content.</summary>
    public Vector2 Bottom
    {
        get => CachedRectTransform.AnchoredPosition + Vector2.UnitY * CachedRectTransform.Bounds.Y;
        set => CachedRectTransform.AnchoredPosition = value - Vector2.UnitY * CachedRectTransform.Bounds.Y;
    }

    /// <summary>Fills the row from its data.</summary>
    public abstract void UpdateContent(T itemData);
}
