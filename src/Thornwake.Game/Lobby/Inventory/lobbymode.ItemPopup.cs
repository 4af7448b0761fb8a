/*
 * Opens one popup at a time for a tapped inventory item and, for equipment, lets the player wear,
 * take off, level up or merge it. OnClickItem checks the item, dims the screen and keeps the popup
 * in popupPrefab; BindEquipmentPopup then stores a redraw in EquipMentPopup and wires the buttons.
 * Those buttons hold only the instance id, the record and the slots, so level and grade come from
 * the account at each redraw. Closing must clear EquipMentPopup together with the popup, whether
 * through CloseItemPopup or the merge button.
 */
using SOTable;

namespace Thornwake.Game;

// The popups of the inventory's items, and wearing and raising equipment from them.
public sealed partial class lobbymode
{
    /// <summary>The redraw of the equipment popup, while it is open.</summary>
    public Action? EquipMentPopup { get; private set; }

    /// <param name="index">The item's instance id.</param>
    public void OnClickItem(string? index)
    {
        // A second tap while a popup is held does nothing, and so does an id the account does not
        // have or an item without a record. The checks come before Dim, so a refused tap leaves
        // the screen undimmed.
        if (popupPrefab is not null || Account.FindItem(index) is not { } item || item.Record() is not { } record)
        {
            return;
        }

        Dim();
        string prefab = item.IsEquipment() ? Prefabs.Equipment : Prefabs.Item;
        var popup = popupPrefab = OpenItemPopup(prefab, record, item.grade);
        popup.OnTap(ItemParts.Close, CloseItemPopup);
        if (item.IsEquipment())
        {
            BindEquipmentPopup(popup, item.instanceID, record);
        }
        else
        {
            popup.SetText(PlainItemParts.Description, record.Description.tr());
            popup.SetText(PlainItemParts.Count, $"x{item.count}");
        }
    }

    private static void DrawEquipmentPopup(Node popup, Item item, ItemInfo record)
    {
        ShowItemHeading(popup, record, item.grade);
        ShowGrade(popup, item.grade);
        ShowStats(popup, record, item.grade, item.level);
        popup.SetText(StatParts.Level, $"Lv.{item.level}");

        // Costs are keyed by equipment part, then by current level. A missing part or level gives
        // null rather than an exception, which hides the cost panel and disables the button below.
        var cost = datamanager.itemLevelUpInfo.GetValueOrDefault(record.EquipMentPart)?.GetValueOrDefault(item.level);
        popup.SetShown(EquipmentParts.Cost, cost is not null);
        // DrawLevelUpCost also draws the cost, so it stands before the level cap: an item at its
        // highest level still shows what is held and needed. Swapping the two would leave the
        // template's texts on such an item.
        popup.Require<Button>(EquipmentParts.LevelUp).Interactable =
            cost is not null && DrawLevelUpCost(popup, cost) && item.level < record.MaxUpgradeLv.At(item.grade);
    }

    /// <returns>Whether the account can pay it.</returns>
    private static bool DrawLevelUpCost(Node popup, ItemLevelUpInfo cost)
    {
        // Holding exactly the needed amount is enough. With 3 held of 5 needed the label reads
        // "3/5", and the result is false even if the gold suffices.
        int held = Account.GetItemCount(cost.itemID);
        var (hasGold, hasMaterial) = (Account.coin >= cost.gold, held >= cost.itemCount);
        popup.SetText(EquipmentParts.Gold, $"{Account.coin.Format()}/{cost.gold.Format()}").Color =
            ItemLooks.CostColor(hasGold, ItemLooks.Gold);
        popup.SetText(EquipmentParts.Material, $"{held}/{cost.itemCount}").Color = ItemLooks.CostColor(hasMaterial);
        popup.SetItemIcon(EquipmentParts.MaterialIcon, cost.itemID);
        return hasGold && hasMaterial;
    }

    private void BindEquipmentPopup(Node popup, string instanceID, ItemInfo record)
    {
        // A full refresh replaces the account's items, so the item is looked up each time.
        EquipMentPopup = () =>
        {
            if (Account.FindItem(instanceID) is { } item)
            {
                DrawEquipmentPopup(popup, item, record);
            }
        };
        // The first drawing goes through the same delegate as later ones, so the popup looks the
        // same when opened and when refreshed.
        EquipMentPopup();

        int slot = (int)datamanager.ByName<EquipmentType>(record.EquipMentPart);
        // A negative slot means the item is not worn. This is read once, when the popup opens, and
        // not by the redraw; that suffices for Wear because it closes the popup after each change.
        int wornIn = Account.GetEquiped(instanceID);
        popup.SetShown(EquipmentParts.Equip, wornIn < 0);
        popup.SetShown(EquipmentParts.UnEquip, wornIn >= 0);
        popup.OnTap(EquipmentParts.Equip, () => Wear(slot, instanceID));
        // A worn weapon can be swapped for another but not taken off. For an unworn item the
        // captured slot is negative, and only the hiding of this button above keeps that slot from
        // reaching Wear as an array index.
        popup.OnTap(EquipmentParts.UnEquip, () => Wear(wornIn, "")).Interactable = wornIn != (int)EquipmentType.WEAPON;
        popup.OnTap(EquipmentParts.LevelUp, () => SendOnce(CloudFunction.UpgradeItemLevel, () =>
        {
            Client.UpgradeItemLevel(instanceID, 1);
            // Disabled after sending, so a second tap cannot ask for another level from the old
            // figures. DrawEquipmentPopup decides it again from the item's level and cost.
            popup.Require<Button>(EquipmentParts.LevelUp).Interactable = false;
            RefreshInventory();
        }));
        popup.OnTap(EquipmentParts.Merge, () =>
        {
            // The item is looked up at the tap, so merging starts from its present state. Both
            // fields are then cleared: the redraw must not outlive its popup, and OnClickItem must
            // be able to open another.
            OpenMergePopup(Account.FindItem(instanceID));
            (EquipMentPopup, popupPrefab) = (null, CloseDimmedPopup(popup));
        });
    }

    private void Wear(int slot, string instanceID)
    {
        // Written before the inventory is redrawn and before UpdateEquipmentInfo, which is handed
        // no arguments. An empty id empties the slot; any other replaces what the slot held.
        Account.EquipMents[slot] = instanceID;
        gamemanager.Instance.PlayOneShot(UiSounds.Equip);
        RefreshInventory();
        Client.UpdateEquipmentInfo();
        CloseItemPopup();
    }

    private void CloseItemPopup()
    {
        // Dropped before the outro starts, so a refresh during the clip does not redraw a popup
        // that is on its way out.
        EquipMentPopup = null;
        Undim();
        popupPrefab?.PlayOutro(Clips.ItemPopupOutro);
    }

    private static partial class Prefabs
    {
        public const string Equipment = "Popup/EquipItemPopup";
        public const string Item = "Popup/ItemPopup";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.Item)]
    private static class PlainItemParts
    {
        public const string Description = "Mask/Window/Descript/Label";
        public const string Count = "Mask/Window/Num/Label";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.Equipment)]
    private static class EquipmentParts
    {
        /// <summary>
        /// The parent of the gold label, the material label and the material icon, so hiding it
        /// hides the whole cost.
        /// </summary>
        public const string Cost = "Mask/Window/LevelUpInfo";
        public const string Gold = "Mask/Window/LevelUpInfo/Coin/Label";
        public const string Material = "Mask/Window/LevelUpInfo/Item/Label";
        public const string MaterialIcon = "Mask/Window/LevelUpInfo/Item/0";
        public const string Equip = "Mask/Window/Equip";
        public const string UnEquip = "Mask/Window/UnEquip";
        public const string LevelUp = "Mask/Window/LevelUp";
        public const string Merge = "Mask/Window/Merge";
    }
}
