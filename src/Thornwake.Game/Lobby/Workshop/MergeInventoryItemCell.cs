namespace Thornwake.Game;

/// <summary>A row of the merge grid, in which an item that cannot join the slots is greyed out.</summary>
public sealed class MergeInventoryItemCell : InventoryItemCell
{
    protected override void Bind(Node place, Item? item)
    {
        bool canJoin = item is not null && lobbymode.isVisibleMerge(item.instanceID);
        place.SetShown(Parts.Cover, !canJoin);
        place.OnChosen("", () => lobbymode.Current?.PickForMerge(place, item!.instanceID)).Interactable = canJoin;
    }

    [TemplateParts(uiUtil.uiprefabPath + "Popup/MergePopup", "Inventory/Viewport/Content/Row/0")]
    private static class Parts
    {
        public const string Cover = "Deactive";
    }
}
