using SOTable;

namespace Thornwake.Game;

/// <summary>How items are shown: their icons, the colours of their grades, their costs and their main stat.</summary>
public static class ItemLooks
{
    // The colours of prices.
    public static readonly Color Gold = new(1f, 0.7129012f, 0f, 1f);
    public static readonly Color Gems = new(0f, 0.9433962f, 0.6075699f, 1f);

    private static readonly Color Short = new(1f, 0f, 0f, 1f);

    /// <summary>Red for a cost that the account is short of; otherwise the given colour, or white.</summary>
    public static Color CostColor(bool canPay, Color? color = null) => canPay ? color ?? Color.White : Short;

    public static ItemInfo? Record(this Item item) => datamanager.itemTable.GetItemInfo(item.itemID);

    public static bool IsEquipment(this Item item) => item.Record() is { Type: ItemInfo.eType.EquipMent };

    public static Color GradeColor(int grade) => datamanager.itemgradeColor.colors.At(grade);

    /// <summary>Gives an image an item's icon; an unknown item or icon leaves it as it is.</summary>
    public static void SetItemIcon(this Node screen, string path, int itemID)
    {
        if (datamanager.itemTable.GetItemInfo(itemID) is { } record &&
            datamanager.itemIcons.TryGetValue(record.Icon, out var icon))
        {
            screen.Require<Image>(path).Sprite = icon;
        }
    }

    /// <summary>Fills an item slot: the icon, on the frame of its grade if it is equipment.</summary>
    public static void ShowItem(this Node slot, int itemID, int grade)
    {
        slot.SetItemIcon(SlotParts.Icon, itemID);
        slot.SetShown(SlotParts.Icon, true);
        slot.SetColor(SlotParts.Frame, GradeColor(grade));
        slot.SetShown(SlotParts.Frame, datamanager.itemTable.GetItemInfo(itemID) is { Type: ItemInfo.eType.EquipMent });
    }

    /// <summary>Leaves an item slot a plain socket.</summary>
    public static void ShowNoItem(this Node slot)
    {
        slot.SetShown(SlotParts.Icon, false);
        slot.SetShown(SlotParts.Frame, false);
    }

    /// <summary>Such as "ATK:12.5".</summary>
    public static string MainStatText(this ItemInfo record, int grade, int level) =>
        FormattableString.Invariant($"{record.MainStatType}:{record.MainStatAt(grade, level):0.##}");

    /// <summary>The children that every item slot has; they all come from one definition of the kit.</summary>
    [TemplateParts(uiUtil.uiprefabPath + "Popup/MergePopupItem/Icon")]
    public static class SlotParts
    {
        public const string Frame = "BG";
        public const string Icon = "Icon";
    }
}
