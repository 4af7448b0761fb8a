/*
 * Builds the craft popup and keeps its recipe rows marked. SetCraftPopup opens the popup, wires
 * the tabs and calls AddRecipe for each recipe in the table, which puts a row in the weapon or
 * armor list and records it in recipeRows. MarkRecipes then walks recipeRows to show which recipes
 * lack materials and which one is chosen. A separate popup, opened by ShowCraftItemInfo or
 * SetCraftItemInfoPopup, describes a single item.
 */
using SOTable;

namespace Thornwake.Game;

// The craft popup: its lists of recipes, and the popup that tells about a material or a result.
public sealed partial class lobbymode
{
    /// <summary>
    /// Filled by AddRecipe and read by MarkRecipes. Writing by key means that a recipe equal to one
    /// already here replaces its row.
    /// </summary>
    private readonly Dictionary<CraftInfo, Node> recipeRows = [];

    private Node? craftpopup;
    private AnimationPlayerMergePopup craftPopupAnim = null!;

    /// <summary>
    /// Holding exactly the count is enough. isCraftVisible passes this method to Zip, which pairs
    /// materials and counts by position and stops at the end of the shorter list; a recipe without
    /// materials passes, since All is true for an empty sequence.
    /// </summary>
    public static bool hasItemInvetory(int itemID, int count) => Account.GetItemCount(itemID) >= count;

    /// <summary>Whether the account has all the materials; the gold is left to the service.</summary>
    public static bool isCraftVisible(CraftInfo craftInfo) =>
        craftInfo.Material.Zip(craftInfo.MaterialCnt, hasItemInvetory).All(has => has);

    public static void SetCraftItemInfoPopup(ItemInfo itemInfo)
    {
        var popup = OpenItemPopup(Prefabs.CraftItemInfo, itemInfo, (int)ItemGrade.Normal);
        popup.OnQuietTap(ItemParts.Close, () => popup.PlayOutro(Clips.ItemPopupOutro));
        ShowSample(popup, itemInfo, (int)ItemGrade.Normal);
    }

    public void SetCraftPopup()
    {
        var popup = craftpopup = OpenPopup(Prefabs.Craft);
        craftPopupAnim = AddResultPlayer(popup);
        popup.OnQuietTap(CraftParts.Back, () => craftpopup = popup.FadeAway());
        popup.OnChosen(CraftParts.WeaponTab, () => ChooseTab(weapons: true));
        popup.OnChosen(CraftParts.ArmorTab, () => ChooseTab(weapons: false));
        // Hides the armor list for the start; after that ChooseTab shows one list and hides the
        // other.
        popup.SetShown(CraftParts.ArmorList, false);
        foreach (var recipe in datamanager.craftTable.GetCraftInfoAll().Values)
        {
            AddRecipe(popup, recipe);
        }

        // Must follow the loop, because it marks only rows already in recipeRows. With null, no
        // row is marked as chosen.
        MarkRecipes(chosen: null);

        void ChooseTab(bool weapons)
        {
            ButtonFeedback.Give();
            popup.SetShown(CraftParts.WeaponList, weapons);
            popup.SetShown(CraftParts.ArmorList, !weapons);
        }
    }

    private static void ShowCraftItemInfo(int itemID)
    {
        // An id that the item table does not know opens nothing.
        if (datamanager.itemTable.GetItemInfo(itemID) is { } record)
        {
            SetCraftItemInfoPopup(record);
        }
    }

    private void AddRecipe(Node popup, CraftInfo recipe)
    {
        // Every category other than WEAPON lands in the armor list.
        string list = recipe.Category == CraftInfo.eCategory.WEAPON ? CraftParts.WeaponRows : CraftParts.ArmorRows;
        var row = recipeRows[recipe] = AddRow(Prefabs.Recipe, popup.Child(list));
        row.SetItemIcon(RecipeParts.Icon, recipe.Result);
        row.SetText(RecipeParts.Name, datamanager.itemTable.GetItemInfo(recipe.Result)?.Name.tr() ?? "");
        row.OnTap(RecipeParts.Button, () => ChooseRecipe(popup, recipe));
        if (isCraftVisible(recipe))
        {
            // Moves a craftable recipe to the top of its list, above those moved there before it.
            // If A and then C are craftable, C ends up above A, so craftable rows stand in reverse
            // order of the table.
            row.SiblingIndex = 0;
        }
    }

    /// <summary>The rows keep their order, even when a craft has used up their materials.</summary>
    private void MarkRecipes(CraftInfo? chosen)
    {
        foreach (var (recipe, row) in recipeRows)
        {
            // Materials are checked afresh on each call, so the covers follow the inventory only
            // when this method runs again.
            row.SetShown(RecipeParts.Cover, !isCraftVisible(recipe));
            row.SetShown(RecipeParts.Chosen, recipe == chosen);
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
        public const string Chosen = "Chosen";
    }
}
