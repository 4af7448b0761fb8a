/*
 * Runs the merge popup from its opening to the result. OpenMergePopup seeds the first slot and
 * SetMergePopup builds the popup; after each change RedrawMerge sorts the ids into
 * mergeInventoryIndx and then draws the grid from them. Merge sends the three ids in mergeItems
 * and starts the animation, OnMergeCompleted shows the outcome, and MergePopupReset empties the
 * slots for another round.
 */
namespace Thornwake.Game;

// The merge popup: its grid, and sending three equal items to become one of the next grade.
public sealed partial class lobbymode
{
    private Node? mergePopup;
    private AnimationPlayerMergePopup mergePopupAnim = null!;
    private ItemColorChanger? itemColorChanger;
    /// <summary>
    /// Handed back to BindSort at each opening, so the chosen order outlasts the popup.
    /// </summary>
    private int mergeSortType;

    // The instance ids in the grid, in order.
    private List<string> mergeInventoryIndx = [];

    public void SetMergePopup()
    {
        var popup = mergePopup = OpenPopup(Prefabs.Merge);
        mergePopupAnim = AddResultPlayer(popup);
        popup.OnQuietTap(MergeParts.Merge, Merge);
        popup.OnQuietTap(MergeParts.Back, () => mergePopup = popup.FadeAway());
        foreach (var (slot, path) in MergeSlotPaths.Index())
        {
            // Each pass has its own slot variable, so each handler frees the slot it was bound to.
            popup.OnQuietTap(path, () => TakeFromMerge(slot));
        }

        BindSort(popup.Require<Dropdown>(MergeParts.Sort), mergeSortType, index =>
        {
            mergeSortType = index;
            RedrawMerge();
        });
        RedrawMerge();
    }

    /// <summary>The equipment that can still be merged, with what matches the first slot ahead of the rest.</summary>
    public void SortMergeInventory() => mergeInventoryIndx =
    [
        .. InventorySort.Equipment(Account.Inventory.Values, mergeSortType)
            .Where(item => item.grade < (int)ItemGrade.Unique && !mergeItems.Contains(item.instanceID))
            .Select(item => item.instanceID)
            .OrderByDescending(isVisibleMerge),
    ];

    /// <summary>
    /// Draws the ids as last sorted, so a change to the slots or the sort type needs
    /// SortMergeInventory first. Does nothing while there is no popup.
    /// </summary>
    public void RefreshMergeInventory()
    {
        if (mergePopup is not null)
        {
            RefreshEquipmentSlots();
            mergePopup.Require<InventoryScrollView>(MergeParts.Grid).Init(CellData.Rows(mergeInventoryIndx));
            mergePopup.SetShown(MergeParts.Merge, isMergeComplete());
        }
    }

    public void OnMergeCompleted(bool success)
    {
        if (mergePopup is null)
        {
            return;
        }

        // The first slot's item survives the merge and its current grade sets the color, so the
        // inventory has to be up to date before this call.
        if (success && Account.FindItem(mergeItems[0]) is { } survivor)
        {
            itemColorChanger?.Init(ItemLooks.GradeColor(survivor.grade));
        }

        // After a success the follow-up action plays the result's outro; after a failure it resets
        // the popup directly.
        ShowResult(mergePopupAnim, success, success ? () => mergePopupAnim.Play(Clips.ResultOutro) : MergePopupReset);
    }

    public void MergePopupReset()
    {
        if (mergePopup is not null)
        {
            HideResult(mergePopup);
            // Clear before redrawing: the sort leaves out items that are in the slots, and an
            // empty first slot lets any item join.
            Array.Clear(mergeItems);
            RedrawMerge();
        }
    }

    /// <param name="mainItem">Fills the first slot.</param>
    private void OpenMergePopup(Item? mainItem)
    {
        // The slots are static and can still hold ids from an earlier popup.
        Array.Clear(mergeItems);
        // Set before SetMergePopup, whose first drawing leaves this item out of the grid and puts
        // its matches first. The icon has to wait until afterwards, because MergeSlot needs the
        // popup to exist.
        mergeItems[0] = mainItem?.instanceID;
        SetMergePopup();
        if (mainItem is not null)
        {
            AddRow(Prefabs.MergeIcon, MergeSlot(0)).ShowItem(mainItem.itemID, mainItem.grade);
        }
    }

    private void RedrawMerge()
    {
        SortMergeInventory();
        RefreshMergeInventory();
    }

    private void Merge()
    {
        // Guarantees that all three ids are set, which the null-forgiving operators below rely on.
        if (!isMergeComplete())
        {
            return;
        }

        Client.MergeItem(mergeItems[0]!, mergeItems[1]!, mergeItems[2]!);
        // Ends a flight still under way, which would otherwise go on moving that icon toward its
        // slot while it flies to the meeting point.
        LandFlyingIcon();
        var meeting = AwaitResult(mergePopupAnim);
        // Kept in the field so that OnMergeCompleted can color the surviving icon's frame once the
        // new grade is known.
        itemColorChanger = MergeSlot(0).Child(SlotIcon).Child(ItemLooks.SlotParts.Frame).Add<ItemColorChanger>();
        // Goes through slots 2, 1 and 0, so the surviving icon is sent last.
        for (int slot = mergeItems.Length - 1; slot >= 0; slot--)
        {
            FlyToMeeting(MergeSlot(slot).Child(SlotIcon), meeting, survives: slot == 0);
        }
    }

    private static partial class Prefabs
    {
        public const string Merge = "Popup/MergePopup";
        public const string MergeIcon = "Popup/MergePopupItem/Icon";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.Merge)]
    private static class MergeParts
    {
        public const string MainSlot = "Top/0";
        public const string SecondSlot = "Top/1";
        public const string ThirdSlot = "Top/2";
        public const string Sort = "MiddleBar/Sort";
        public const string Grid = "Inventory";
        public const string Merge = "Bottom/Merge";
        public const string Back = "Bottom/Back";
    }
}
