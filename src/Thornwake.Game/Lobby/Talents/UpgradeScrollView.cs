using UI;

namespace Thornwake.Game;

/// <summary>The talent list, with the highest level at the top.</summary>
public sealed class UpgradeScrollView : UIRecycleViewController<UpgradeCellData>
{
    /// <summary>The scroll offset that <see cref="SetIndex"/> last chose.</summary>
    public float upgragePagePosition { get; private set; }

    public void Init(List<UpgradeCellData> rows)
    {
        tableData = rows;
        InitializeTableView();
        OnScrollPosChanged(Vector2.Zero);
    }

    /// <summary>Brings a row, counted from the bottom, as near to the top of the view as the list can scroll.</summary>
    public void SetIndex(int index)
    {
        var content = CachedScrollRect.Content;
        float below = Enumerable.Range(0, Math.Max(index + 1, 0)).Sum(GetCellHeightAtIndex);
        upgragePagePosition = content.Size.Y - below;
        CachedScrollRect.ScrollTo(upgragePagePosition);
        OnScrollPosChanged(new(0f, upgragePagePosition));
    }

    /// <summary>Redraws the live rows.</summary>
    public void UpdateCell()
    {
        foreach (var row in CachedScrollRect.Content.Node.GetInTree<UpgradeItemCell>())
        {
            if (row.Node != cellBase && row.Index >= 0 && row.Index < tableData.Count)
            {
                row.UpdateContent(tableData[row.Index]);
            }
        }
    }
}
