using SOTable;

namespace Thornwake.Game;

// The popups that show one item, and wearing and raising equipment from them.
public sealed partial class lobbymode
{
    private static readonly Color AffordableGold = new(1f, 0.7129012f, 0f, 1f);

    /// <summary>The redraw of the equipment popup, while it is open.</summary>
    public Action? EquipMentPopup { get; private set; }

    /// <param name="index">The item's instance id.</param>
    public void OnClickItem(string? index)
    {
        if (popupPrefab is not null || Account.FindItem(index) is not { } item || item.Record() is not { } record)
        {
            return;
        }

        Dim();
        var popup = popupPrefab = OpenItemPopup(item.IsEquipment() ? Prefabs.Equipment : Prefabs.Item, record, item.grade);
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

    private static Node OpenItemPopup(string prefab, ItemInfo record, int grade)
    {
        var popup = OpenPopup(prefab);
        popup.SetText(ItemParts.Name, record.Name.tr());
        popup.Child(ItemParts.Slot).ShowItem(record.id, grade);

        var player = popup.Add<AnimationPlayerPopup>();
        player.LoadClips(Clips.ItemPopupIntro, Clips.ItemPopupOutro);
        player.Play(Clips.ItemPopupIntro);
        return popup;
    }

    private static void PlayItemPopupOutro(Node? popup)
    {
        popup?.SetShown(ItemParts.Cover, true);
        popup?.Require<AnimationPlayerPopup>().Play(Clips.ItemPopupOutro);
    }

    private static void DrawEquipmentPopup(Node popup, Item item, ItemInfo record)
    {
        popup.Child(ItemParts.Slot).ShowItem(item.itemID, item.grade);
        popup.SetColor(EquipmentParts.Grade, ItemLooks.GradeColor(item.grade).WithAlpha(1f));
        popup.SetText(EquipmentParts.GradeName, $"{(ItemGrade)item.grade}");
        popup.SetText(StatParts.Level, $"Lv.{item.level}");
        popup.SetText(StatParts.MainStat, record.MainStatText(item.grade, item.level));
        ItemOptionRows.Fill(popup.Child(StatParts.Options), record, item.grade);

        var cost = datamanager.itemLevelUpInfo.GetValueOrDefault(record.EquipMentPart)?.GetValueOrDefault(item.level);
        popup.SetShown(EquipmentParts.Cost, cost is not null);
        popup.Require<Button>(EquipmentParts.LevelUp).Interactable =
            cost is not null && DrawLevelUpCost(popup, cost) && item.level < record.MaxUpgradeLv.At(item.grade);
    }

    /// <returns>Whether the account can pay it.</returns>
    private static bool DrawLevelUpCost(Node popup, ItemLevelUpInfo cost)
    {
        int held = Account.GetItemCount(cost.itemID);
        var (hasGold, hasMaterial) = (Account.coin >= cost.gold, held >= cost.itemCount);
        popup.SetText(EquipmentParts.Gold, $"{Account.coin.Format()}/{cost.gold.Format()}").Color =
            hasGold ? AffordableGold : ItemLooks.Short;
        popup.SetText(EquipmentParts.Material, $"{held}/{cost.itemCount}").Color = hasMaterial ? Color.White : ItemLooks.Short;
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
        EquipMentPopup();

        int wornIn = Account.GetEquiped(instanceID);
        popup.SetShown(EquipmentParts.Equip, wornIn < 0);
        popup.SetShown(EquipmentParts.UnEquip, wornIn >= 0);
        popup.OnTap(EquipmentParts.Equip, () => Wear((int)datamanager.ByName<EquipmentType>(record.EquipMentPart), instanceID));
        popup.OnTap(EquipmentParts.UnEquip, () => Wear(wornIn, "")).Interactable = wornIn != (int)EquipmentType.WEAPON;
        popup.OnTap(EquipmentParts.LevelUp, () =>
        {
            Client.UpgradeItemLevel(instanceID, 1);
            popup.Require<Button>(EquipmentParts.LevelUp).Interactable = false;
            RefreshInventory();
        });
        popup.OnTap(EquipmentParts.Merge, () =>
        {
            OpenMergePopup(Account.FindItem(instanceID));
            (EquipMentPopup, popupPrefab) = (null, null);
            CloseDimmedPopup(popup);
        });
    }

    private void Wear(int slot, string instanceID)
    {
        Account.EquipMents[slot] = instanceID;
        gamemanager.Instance.PlayOneShot(UiSounds.Equip);
        RefreshInventory();
        Client.UpdateEquipmentInfo();
        CloseItemPopup();
    }

    private void CloseItemPopup()
    {
        EquipMentPopup = null;
        Undim();
        PlayItemPopupOutro(popupPrefab);
    }

    private static partial class Prefabs
    {
        public const string Equipment = "Popup/EquipItemPopup";
        public const string Item = "Popup/ItemPopup";
    }

    private static partial class Clips
    {
        public const string ItemPopupIntro = "EquipItemPopup_intro";
        public const string ItemPopupOutro = "EquipItemPopup_outro";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.Equipment)]
    [TemplateParts(uiUtil.uiprefabPath + Prefabs.Item)]
    [TemplateParts(uiUtil.uiprefabPath + Prefabs.CraftItemInfo)]
    private static class ItemParts
    {
        public const string Name = "Mask/Window/Name/Label";
        public const string Slot = "Mask/Window/Item";
        public const string Close = "Mask/Window/Close";

        /// <summary>Takes the taps while the popup closes.</summary>
        public const string Cover = "Cover";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.Item)]
    private static class PlainItemParts
    {
        public const string Description = "Mask/Window/Descript/Label";
        public const string Count = "Mask/Window/Num/Label";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.Equipment)]
    [TemplateParts(uiUtil.uiprefabPath + Prefabs.CraftItemInfo)]
    private static class StatParts
    {
        public const string Level = "Mask/Window/Level/Label";
        public const string MainStat = "Mask/Window/Stats/Label";
        public const string Options = "Mask/Window/Descript/Viewport/Content";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.Equipment)]
    private static class EquipmentParts
    {
        public const string Grade = "Mask/Window/Grade";
        public const string GradeName = "Mask/Window/Grade/Label";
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
