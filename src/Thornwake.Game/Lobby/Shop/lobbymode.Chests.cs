/*
 * Shows the prizes of opened chests, either one chest with one prize or a bundle revealed prize by
 * prize and then summed up. A single result arrives in OnGotchaSuccess, which opens a popup,
 * dresses it with CloseChest and plays the clip. For the bundle, OpenTenChests opens the popup and
 * sends the purchase, OnBuyTenItem receives the prizes, and RevealPrize steps through them by
 * itemRewardIndex. The popup and its player live in fields between these calls, so OpenTenChests
 * has to run before the reply is handled.
 */
namespace Thornwake.Game;

// The opening of one chest, and of ten in a row.
public sealed partial class lobbymode
{
    /// <summary>
    /// Indexed by chest type, so the order matters: 0 is the normal chest and 1 the epic one.
    /// </summary>
    private static readonly string[] gotchaPrefabs = [Prefabs.NormalChest, Prefabs.EpicChest];

    private AnimationPlayer? epic10ChestAnim;
    /// <summary>
    /// The prize now on show. The Next button reads it at the moment of the tap, so one handler
    /// serves the whole list.
    /// </summary>
    private int itemRewardIndex;

    private Node? epic10ChestPopup { get => field.OrNull(); set; }

    public void OnGotchaSuccess(int type, int itemID, ItemGrade grade)
    {
        // A type outside the array is clamped rather than thrown on: -1 opens the normal chest and
        // 5 the epic one.
        var popup = OpenPopup(gotchaPrefabs[Math.Clamp(type, 0, gotchaPrefabs.Length - 1)]);
        CloseChest(popup, itemID, grade);
        popup.AddPlayer<AnimationPlayerGotcha>(Clips.OpenChest).Play(Clips.OpenChest);
    }

    public void OnBuyTenItem(bool isSucess, List<RewardItem>? items)
    {
        // A failed purchase, a null or empty list, or a chest popup that is gone all end here.
        // RevealPrize relies on this check, since it reads the first prize even when it shows the
        // summary.
        if (!isSucess || items is not [_, ..] || epic10ChestPopup is not { } popup)
        {
            CloseTenChests();
            return;
        }

        Refresh();
        // The summary's slots are filled now, while the summary itself is still hidden, so that
        // skipping at any moment finds it complete.
        AddRewardSlots(popup.Child(TenChestParts.Slots), items);
        // Passing the count itself is one past the last index, which RevealPrize takes as the end.
        // With ten prizes, Next from index 9 passes 10 and arrives at the same summary.
        popup.OnTap(TenChestParts.Skip, () => RevealPrize(popup, items, items.Count));
        popup.OnTap(TenChestParts.Next, () => RevealPrize(popup, items, itemRewardIndex + 1));
        RevealPrize(popup, items, 0);
    }

    /// <summary>Puts a prize into the chest, for a clip to bring out.</summary>
    private static void CloseChest(Node popup, int itemID, ItemGrade grade)
    {
        popup.SetItemIcon(ChestStageParts.Icon, itemID);
        popup.SetColor(ChestStageParts.Frame, ItemLooks.GradeColor((int)grade));
        // An item missing from the table gets an empty name instead of stopping the reveal.
        popup.SetText(ChestStageParts.Name, datamanager.itemTable.GetItemInfo(itemID)?.Name.tr() ?? "");
        popup.SetText(ChestStageParts.Grade, $"{grade}").Color = ItemLooks.GradeColor((int)grade);
        popup.SetShown(ChestStageParts.Closed, true);
        // The opened look is hidden each time, because the ten-chest popup is used again for every
        // prize and still has the last one on show.
        foreach (string part in ChestStageParts.OfOpenChest)
        {
            popup.SetShown(part, false);
        }
    }

    private void OpenTenChests()
    {
        // Opened before the request is sent: OnBuyTenItem gives up when it finds no popup. The
        // hint, the skip area and the summary stay hidden until there are prizes to show.
        var popup = epic10ChestPopup = OpenPopup(Prefabs.TenChests);
        epic10ChestAnim = popup.AddPlayer<AnimationPlayer>(Clips.OpenNextChest);
        popup.SetShown(ChestStageParts.Hint, false);
        popup.SetShown(TenChestParts.SkipArea, false);
        popup.SetShown(TenChestParts.Summary, false);
        Client.BuyChest10();
    }

    /// <summary>Opens the chest on one of the prizes, or, past the last, shows them all.</summary>
    private void RevealPrize(Node popup, List<RewardItem> prizes, int index)
    {
        itemRewardIndex = index;
        bool isOver = index >= prizes.Count;
        // At the end there is no prize at the index, so the first one stands in and CloseChest can
        // still reset the stage.
        var prize = prizes[isOver ? 0 : index];
        CloseChest(popup, prize.itemID, prize.grade);
        popup.SetShown(TenChestParts.Next, false);
        popup.SetShown(TenChestParts.SkipArea, !isOver);
        if (!isOver)
        {
            epic10ChestAnim!.Play(Clips.OpenNextChest);
            return;
        }

        // Skip may come in the middle of a clip, so the clip is stopped before the parts it was
        // playing over are set for the summary.
        epic10ChestAnim!.Stop();
        popup.SetShown(ChestStageParts.Closed, false);
        popup.SetShown(ChestStageParts.Hint, true);
        popup.SetShown(TenChestParts.Summary, true);
        // Bound only at the summary, so a tap on the background cannot close the chest while
        // prizes are still being revealed.
        popup.OnTap(ChestStageParts.Background, CloseTenChests);
    }

    private void CloseTenChests() => (epic10ChestPopup, epic10ChestAnim) = (epic10ChestPopup.FadeAway(), null);

    private static partial class Prefabs
    {
        public const string NormalChest = "Popup/NormalChest";
        public const string EpicChest = "Popup/EpicChest";
        public const string TenChests = "Popup/Epic10ChestPopup";
    }

    private static partial class Clips
    {
        public const string OpenChest = "gotcha_intro";
        public const string OpenNextChest = "chest10open";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.NormalChest), TemplateParts(uiUtil.uiprefabPath + Prefabs.EpicChest)]
    [TemplateParts(uiUtil.uiprefabPath + Prefabs.TenChests)]
    internal static class ChestStageParts
    {
        public const string Background = "BG";
        public const string Closed = "chest_close";
        public const string Open = "chest_open";
        public const string Glow = "Glow";
        public const string Prize = "item";
        public const string Frame = "item/grade";
        public const string Icon = "item/Icon";
        public const string Name = "item/Name";
        public const string Grade = "item/GradeName";
        public const string Hint = "Tap2Get";

        /// <summary>
        /// CloseChest hides these together. Prize is the parent of the frame, icon, name and grade,
        /// so they need no entries of their own.
        /// </summary>
        public static readonly string[] OfOpenChest = [Open, Glow, Prize, Hint];
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.TenChests)]
    private static class TenChestParts
    {
        public const string Next = "GetButton";
        public const string SkipArea = "SafeArena";
        public const string Skip = "SafeArena/Skip";
        public const string Summary = "Result";
        public const string Slots = "Result/Content";
    }
}
