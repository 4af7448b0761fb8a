/*
 * Runs a treasure chest from opening to dismissal. The abilities are drawn and granted before the
 * window's animation starts, so the reels merely show what the hero already has. Meanwhile the
 * input control is hidden and the game status is GetItem; CloseChest puts both back.
 */
namespace Thornwake.Game;

// The window of a treasure chest.
public sealed partial class ingameui
{
    private static readonly int[] ablityItemCount = [1, 3, 5];

    private Node? getItemUI;

    /// <summary>Grants the abilities of a chest and shows them; only during play.</summary>
    public void InitAblityGetItem()
    {
        if (!Mode.IsInPlay || (getItemUI = uiUtil.LoadPrefab(AnimationPlayerGetItem.Template)) is not { } window)
        {
            return;
        }

        Hero.dontDamageTime = GraceAfterChoice;
        Battle.inputcontrol.visible = false;
        int count = Rng.Pick(ablityItemCount);
        // The template holds one layout per count: for 3, the child "3" is shown and its Slot-0 to
        // Slot-2 are filled.
        window.SetShown($"{count}", true);
        for (int i = 0; i < count; i++)
        {
            GrantFromChest(window.Child($"{count}/Slot-{i}"));
        }

        // Starts disabled, so a tap cannot close the window until the button is made interactable
        // again.
        window.Require<Button>(AnimationPlayerGetItem.Parts.Dismiss).Interactable = false;
        window.OnTap(AnimationPlayerGetItem.Parts.Dismiss, CloseChest);
        Mode.gameStatus = gamemode.GameStatus.GetItem;
        window.Add<AnimationPlayerGetItem>().Open(count);
    }

    private void GrantFromChest(Node slot)
    {
        // The first reel keeps its cells from draw to draw, but for those that are no longer on offer.
        foreach (int stale in slotRatio[0].Cells.ToArray().Except(outItems).Where(id => !isVisibleAblity(id)))
        {
            // The loop walks a copy, since this call changes the cells. It is repeated for each
            // slot because the previous grant may have taken an ability to its limit; ids in
            // outItems are left alone.
            ChangeCurrentSlot(slotRatio[0].Cells, stale, Empty);
        }

        FillReel(0);
        if (AblityRecord(OrFiller(slotRatio[0].Draw())) is { } ablity)
        {
            slot.SetShown(ChestParts.Icon, true);
            slot.Require<Image>(ChestParts.Icon).Sprite = IconOf(ablity);
            slot.SetText(ChestParts.Name, TitleOf(ablity));
            // Comes last, as granting raises the level that TitleOf reads.
            InsertInventory(ablity.id);
        }
    }

    private void CloseChest()
    {
        getItemUI = getItemUI.FadeAway();
        Battle.inputcontrol.visible = true;
        Mode.gameStatus = gamemode.GameStatus.Playing;
    }

    [TemplateParts(uiUtil.uiprefabPath + AnimationPlayerGetItem.Template, "5/Slot-4")]
    private static class ChestParts
    {
        public const string Icon = "Mask/Icon";
        public const string Name = "Name";
    }
}
