/*
 * Draws the chosen recipe on the craft popup's bench and carries a craft from tap to result.
 * ChooseRecipe fills the material places, cost, result slot and button; a tap on the button runs
 * Craft, which sends the request and lets the icons fly together. The answer arrives in
 * OnCraftCompleted, which shows the outcome and, once that is tapped away, draws the same recipe
 * again through lastCraftItem.
 */
using SOTable;

namespace Thornwake.Game;

// The recipe chosen in the craft popup: what it needs, and making it.
public sealed partial class lobbymode
{
    /// <summary>
    /// The places are children of the bench named by index, "0" to "3", so this count has to match
    /// the prefab.
    /// </summary>
    private const int MaterialPlaces = 4;

    private static readonly Color Faded = Color.White.WithAlpha(0.5f);
    private static readonly Color AffordableCraft = new(0.9150943f, 0.7327625f, 0.01294942f, 1f);

    private CraftInfo? lastCraftItem;

    /// <summary>
    /// Redraws only after the tap, since Craft has emptied the bench and the amounts held may have
    /// changed. Success clears the meeting place and plays the outro, while failure hides the whole
    /// result view at once.
    /// </summary>
    public void OnCraftCompleted(bool success)
    {
        if (craftpopup is not { } popup || lastCraftItem is not { } recipe)
        {
            return;
        }

        ShowResult(craftPopupAnim, success, () =>
        {
            ButtonFeedback.Give();
            ChooseRecipe(popup, recipe);
            if (success)
            {
                popup.Child(ResultParts.Meeting).DestroyChildren();
                craftPopupAnim.Play(Clips.ResultOutro);
            }
            else
            {
                HideResult(popup);
            }
        });
    }

    private static Node MaterialPlace(Node popup, int index) => popup.Child(CraftParts.Bench).Child($"{index}");

    private static void DrawMaterial(Node place, CraftInfo recipe, int index)
    {
        // A recipe of two materials uses places 0 and 1; places 2 and 3 hide their icon and count
        // and lose their tap handler.
        bool isUsed = index < recipe.Material.Length;
        var (material, count) = (recipe.Material.At(index), recipe.MaterialCnt.At(index));
        bool isEnough = hasItemInvetory(material, count);
        ShowMaterial(place, isUsed);
        place.SetItemIcon(MaterialParts.Icon, material);
        place.SetColor(MaterialParts.Icon, isEnough ? Color.White : Faded);
        place.SetText(MaterialParts.Count, $"{count}").Color = ItemLooks.CostColor(isEnough);
        place.OnQuietTap("", isUsed ? () => ShowCraftItemInfo(material) : null);
    }

    private static void ShowMaterial(Node place, bool shown)
    {
        place.SetShown(MaterialParts.Icon, shown);
        place.SetShown(MaterialParts.Count, shown);
    }

    private static void FadeIn(Node picture)
    {
        var image = picture.Require<Image>();
        image.Alpha = 0f;
        picture.Add<ItemColorChanger>().Init(image.Color.WithAlpha(1f));
    }

    private void ChooseRecipe(Node popup, CraftInfo recipe)
    {
        lastCraftItem = recipe;
        MarkRecipes(recipe);
        for (int i = 0; i < MaterialPlaces; i++)
        {
            DrawMaterial(MaterialPlace(popup, i), recipe, i);
        }

        popup.SetShown(CraftParts.Cost, true);
        // Holding exactly the cost is enough: 500 coins pay for a recipe of 500.
        popup.SetText(CraftParts.CostLabel, $"x{recipe.Cost}").Color =
            ItemLooks.CostColor(Account.coin >= recipe.Cost, AffordableCraft);

        bool isCraftable = isCraftVisible(recipe);
        var result = popup.Child(CraftParts.Result);
        result.ShowItem(recipe.Result, (int)ItemGrade.Normal);
        result.SetColor(ItemLooks.SlotParts.Icon, isCraftable ? Color.White : Faded);
        result.OnTap("", () => ShowCraftItemInfo(recipe.Result));
        popup.SetShown(CraftParts.CraftCover, !isCraftable);
        popup.OnQuietTap(CraftParts.Craft, () => Craft(popup, recipe)).Interactable = isCraftable;
    }

    private void Craft(Node popup, CraftInfo recipe)
    {
        ButtonFeedback.Give(UiSounds.Forge);
        Client.CraftItem(recipe.Result);
        var meeting = AwaitResult(craftPopupAnim);

        var result = popup.Child(CraftParts.Result);
        // The copy has to be taken before ShowNoItem empties the slot, or there would be no item
        // to fade in.
        var craftSlot = result.Clone(meeting);
        craftSlot.ResetPose();
        // ToList ends the walk over the tree before FadeIn starts adding components to its nodes.
        craftSlot.Tree().Where(part => part.Get<Image>() is not null).ToList().ForEach(FadeIn);
        result.ShowNoItem();

        for (int i = MaterialPlaces - 1; i >= 0; i--)
        {
            var place = MaterialPlace(popup, i);
            // The icon is copied before its place is hidden. The copy destroys itself on arrival,
            // unlike the result's copy, which stays until the result is tapped away.
            FlyToMeeting(place.Child(MaterialParts.Icon).Clone(place), meeting, survives: false);
            ShowMaterial(place, false);
        }
    }

    private static partial class CraftParts
    {
        public const string Bench = "BG/Window/Page/Top";
        public const string Cost = Bench + "/Coin";
        public const string CostLabel = Bench + "/Coin/Label";
        public const string Result = Bench + "/CraftItemSlot";
        public const string Craft = Bench + "/CraftButton";
        public const string CraftCover = Bench + "/CraftButton/Deactive";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.Craft, CraftParts.Bench + "/3")]
    private static class MaterialParts
    {
        public const string Icon = "Icon";
        public const string Count = "Label";
    }
}
