using SOTable;

namespace Thornwake.Game;

// The craft popup: its lists of recipes, and the popup that tells about a material or a result.
public sealed partial class lobbymode
{
    private Node? craftpopup;
    private AnimationPlayerMergePopup craftPopupAnim = null!;

    public static bool hasItemInvetory(int itemID, int count) => Account.GetItemCount(itemID) >= count;

    /// <summary>Whether the account has all the materials; the gold is left to the service.</summary>
    public static bool isCraftVisible(CraftInfo craftInfo) =>
        craftInfo.Material.Zip(craftInfo.MaterialCnt, hasItemInvetory).All(has => has);

    public static void SetCraftItemInfoPopup(ItemInfo itemInfo)
    {
        var popup = OpenItemPopup(Prefabs.CraftItemInfo, itemInfo, (int)ItemGrade.Normal);
        popup.OnQuietTap(ItemParts.Close, () => PlayItemPopupOutro(popup));

        bool isEquipment = itemInfo.Type == ItemInfo.eType.EquipMent;
        foreach (string part in (string[])[InfoParts.Name, InfoParts.Level, InfoParts.Stats, InfoParts.Options])
        {
            popup.SetShown(part, isEquipment);
        }

        popup.SetShown(InfoParts.PlainName, !isEquipment);
        popup.SetShown(InfoParts.Description, !isEquipment);
        popup.SetText(InfoParts.PlainNameLabel, itemInfo.Name.tr());
        popup.SetText(InfoParts.Description, itemInfo.Description.tr());
        popup.SetText(StatParts.MainStat, itemInfo.MainStatText((int)ItemGrade.Normal, level: 0));
        ItemOptionRows.Fill(popup.Child(StatParts.Options), itemInfo, (int)ItemGrade.Normal);
    }

    public void SetCraftPopup()
    {
        var popup = craftpopup = OpenPopup(Prefabs.Craft);
        craftPopupAnim = AddResultPlayer(popup);
        popup.OnQuietTap(CraftParts.Back, () =>
        {
            craftpopup = null;
            PopupEase.Dismiss(popup);
        });
        popup.OnChosen(CraftParts.WeaponTab, () => ChooseTab(weapons: true));
        popup.OnChosen(CraftParts.ArmorTab, () => ChooseTab(weapons: false));
        popup.SetShown(CraftParts.ArmorList, false);
        foreach (var recipe in datamanager.craftTable.GetCraftInfoAll().Values)
        {
            AddRecipe(popup, recipe);
        }

        void ChooseTab(bool weapons)
        {
            ButtonFeedback.Give();
            popup.SetShown(CraftParts.WeaponList, weapons);
            popup.SetShown(CraftParts.ArmorList, !weapons);
        }
    }

    private static void ShowCraftItemInfo(int itemID)
    {
        if (datamanager.itemTable.GetItemInfo(itemID) is { } record)
        {
            SetCraftItemInfoPopup(record);
        }
    }

    private void AddRecipe(Node popup, CraftInfo recipe)
    {
        string list = recipe.Category == CraftInfo.eCategory.WEAPON ? CraftParts.WeaponRows : CraftParts.ArmorRows;
        var row = AddRow(Prefabs.Recipe, popup.Child(list));
        row.SetItemIcon(RecipeParts.Icon, recipe.Result);
        row.SetText(RecipeParts.Name, datamanager.itemTable.GetItemInfo(recipe.Result)?.Name.tr() ?? "");
        row.OnTap(RecipeParts.Button, () => ChooseRecipe(popup, recipe));

        bool isCraftable = isCraftVisible(recipe);
        row.SetShown(RecipeParts.Cover, !isCraftable);
        if (isCraftable)
        {
            row.SiblingIndex = 0;
        }
    }

    private static partial class Prefabs
    {
        public const string Craft = "Popup/CraftPopup";
        public const string Recipe = "Popup/CraftPopup/CraftItem";
        public const string CraftItemInfo = "Popup/CraftPopup/CraftItemPopup";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.Craft)]
    private static partial class CraftParts
    {
        public const string Back = "BG/Bottom/Back";
        public const string WeaponTab = "BG/Window/Page/Bottom/Tap/TapLine/Weapon";
        public const string ArmorTab = "BG/Window/Page/Bottom/Tap/TapLine/Armor";
        public const string WeaponList = "BG/Window/Page/Bottom/WEAPON";
        public const string ArmorList = "BG/Window/Page/Bottom/ARMOR";
        public const string WeaponRows = WeaponList + "/Viewport/Content";
        public const string ArmorRows = ArmorList + "/Viewport/Content";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.Recipe)]
    private static class RecipeParts
    {
        public const string Button = "BG";
        public const string Icon = "Slot/Icon";
        public const string Name = "Name/Label";
        public const string Cover = "Deactive";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.CraftItemInfo)]
    private static class InfoParts
    {
        public const string Name = "Mask/Window/Name";
        public const string Level = "Mask/Window/Level";
        public const string Stats = "Mask/Window/Stats";
        public const string Options = "Mask/Window/Descript/Viewport";
        public const string PlainName = "Mask/Window/Name1";
        public const string PlainNameLabel = "Mask/Window/Name1/Label";
        public const string Description = "Mask/Window/Descript/Label";
    }
}
