using UI;

namespace Thornwake.Game;

/// <summary>A scrolling grid of items.</summary>
public sealed class InventoryScrollView : UIRecycleViewController<CellData>
{
    /// <summary>Shows rows, from the top.</summary>
    public void Init(List<CellData> rows)
    {
        CachedScrollRect.Stop();
        CachedScrollRect.Content.AnchoredPosition = Vector2.Zero;
        tableData = rows;
        InitializeTableView();
    }
}
