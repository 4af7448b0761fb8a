/*
 * Fills one row of the item grid, which the scroll view reuses for other data as it moves.
 * UpdateContent settles on an item or null for each place, then Draw and Bind both run even for
 * null, so that no earlier item stays visible or tappable. A subclass can change what a tap does
 * through Bind, but not how a place looks.
 */
using UI;

namespace Thornwake.Game;

/// <summary>A row of the inventory, whose children are its places.</summary>
public class InventoryItemCell : UIRecycleViewCell<CellData>
{
    public sealed override void UpdateContent(CellData itemData)
    {
        for (int i = 0; i < CellData.Places; i++)
        {
            var place = Node.Children[i];
            // Null covers a filler row, a place past the end of a short last row, an item that has
            // left the inventory, and one without a record. With 12 items the third row holds two,
            // so its places 2 to 4 stay empty.
            var item = itemData.items?.ElementAtOrDefault(i)?.item is { } entry && entry.Record() is not null ? entry : null;
            Draw(place, item);
            Bind(place, item);
        }
    }

    /// <param name="item">None for an empty place.</param>
    protected virtual void Bind(Node place, Item? item) => place.OnChosen("", () =>
    {
        ButtonFeedback.Give();
        lobbymode.Current?.OnClickItem(item?.instanceID);
    }).Interactable = item is not null;

    private static void Draw(Node place, Item? item)
    {
        place.SetShown(Parts.LevelTag, item?.IsEquipment() == true);
        place.SetShown(Parts.CountTag, item?.IsEquipment() == false);
        if (item is null)
        {
            place.ShowNoItem();
            return;
        }

        place.ShowItem(item.itemID, item.grade);
        place.SetText(Parts.Level, $"Lv.{item.level}");
        place.SetText(Parts.Count, $"x{item.count}");
    }

    [TemplateParts(uiUtil.uiprefabPath + "Popup/MergePopup", "Inventory/Viewport/Content/Row/0")]
    private static class Parts
    {
        public const string LevelTag = "CenterTop";
        public const string Level = "CenterTop/Level";
        public const string CountTag = "RightBottom";
        public const string Count = "RightBottom/Num";
    }
}
