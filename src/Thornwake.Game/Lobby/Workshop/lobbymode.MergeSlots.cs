namespace Thornwake.Game;

// The merge popup's three slots, and the icon that flies into one when an item is picked.
public sealed partial class lobbymode
{
    private const string SlotIcon = "Icon";
    private const float FlightSeconds = 0.25f;

    private static readonly string[] MergeSlotPaths = [MergeParts.MainSlot, MergeParts.SecondSlot, MergeParts.ThirdSlot];

    // From the middle of a flight to its control point: toward the camera, in world units.
    private static readonly Vector3 FlightSwoop = gameSetting.defaultAngle.Forward() * -0.25f;

    private Node? moveItem;
    private Vector3 itemMoveFrom;
    private Vector3 itemMoveMiddle;
    private Vector3 itemMoveTo;
    private float itemMoverTime;

    /// <summary>The instance id in each slot, or null; the first is the item that survives.</summary>
    [field: PerRun]
    private static string?[] mergeItems => field ??= new string?[MergeSlotPaths.Length];

    /// <summary>The slot that the next pick fills; the number of slots when none is free.</summary>
    private static int mergeIndex => mergeItems.TakeWhile(id => id is not null).Count();

    /// <summary>Whether an item can join those in the slots.</summary>
    public static bool isVisibleMerge(string? itemInstanceID) => mergeItems[0] is null ||
        (Account.FindItem(mergeItems[0]) is { } main && Account.FindItem(itemInstanceID) is { } item &&
            (item.itemID, item.grade) == (main.itemID, main.grade));

    public static bool isMergeComplete() => mergeIndex == mergeItems.Length && mergeItems.All(isVisibleMerge);

    /// <summary>Flies a copy of a place of the grid into the next free slot.</summary>
    public void PickForMerge(Node place, string instanceID)
    {
        if (mergeIndex == mergeItems.Length)
        {
            return;
        }

        LandFlyingIcon();
        var slot = MergeSlot(mergeIndex);
        moveItem = place.Clone(slot);
        moveItem.Name = SlotIcon;
        moveItem.Require<Toggle>().DestroyNow();
        moveItem.Position = place.Position;
        (itemMoveFrom, itemMoveTo, itemMoverTime) = (place.Position, slot.Position, 0f);
        itemMoveMiddle = (itemMoveFrom + itemMoveTo) * 0.5f + FlightSwoop;

        mergeItems[mergeIndex] = instanceID;
        RedrawMerge();
    }

    private Node MergeSlot(int slot) => mergePopup!.Child(MergeSlotPaths[slot]);

    /// <summary>Frees a slot; the others go with the first, which they had to match.</summary>
    private void TakeFromMerge(int slot)
    {
        if (mergeItems[slot] is null)
        {
            return;
        }

        foreach (int freed in Enumerable.Range(slot, slot == 0 ? mergeItems.Length : 1))
        {
            mergeItems[freed] = null;
            MergeSlot(freed).Find(SlotIcon)?.DestroyNow();
        }

        RedrawMerge();
    }

    private void UpdateFlyingIcon(float delta)
    {
        if (!moveItem.IsAlive())
        {
            return;
        }

        moveItem.Position = MathUtil.QuadraticCurve(itemMoveFrom, itemMoveMiddle, itemMoveTo, itemMoverTime / FlightSeconds);
        itemMoverTime += delta;
        if (itemMoverTime >= FlightSeconds)
        {
            LandFlyingIcon();
        }
    }

    private void LandFlyingIcon()
    {
        moveItem.OrNull()?.LocalPosition = Vector3.Zero;
        moveItem = null;
    }
}
