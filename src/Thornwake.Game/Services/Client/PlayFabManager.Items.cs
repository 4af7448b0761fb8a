/*
 * Crafts, merges and levels up items by cloud function, then brings the local inventory in line
 * with the outcome. Crafting mirrors the account data carried by its own answer, while merging and
 * levelling patch the affected items at once and then request a full refresh. The lobby hears of a
 * finished craft or merge whether it succeeded or not. Level-ups pass one at a time through the
 * isVibisUpgradeLevelup flag.
 */
namespace Thornwake.Game;

// Making and improving equipment.
public sealed partial class PlayFabManager
{
    /// <summary>False while an item level-up is in flight.</summary>
    public bool isVibisUpgradeLevelup { get; private set; } = true;

    /// <param name="craftID">The id of the item that the recipe makes.</param>
    public void CraftItem(int craftID)
    {
        Log.Trace($"CrafID:{craftID}");
        Request(
            CloudFunction.CraftItem,
            new { targetItem = craftID },
            result =>
            {
                // Mirrored before the lobby is told, so that its completion handler already finds
                // the account data that came with this answer.
                AllPlayerDataRefresh(result);
                Lobby?.OnCraftCompleted(true);
                Log.Trace($"CraftItem successfully!{result}");
            },
            onRefusal: _ => Lobby?.OnCraftCompleted(false),
            onError: () => Lobby?.OnCraftCompleted(false));
    }

    public void MergeItem(string MainItemID, string SubItemID, string ThridItemID)
    {
        Log.Trace($"Merge:{MainItemID},{SubItemID},{ThridItemID}");

        // A full refresh can overtake the result and bring the new grade first, so count from the grade of now.
        int? gradeBefore = Account.Inventory.GetValueOrDefault(MainItemID)?.grade;
        Request(
            CloudFunction.MergeItem,
            new { mainItem = MainItemID, subItem = SubItemID, thirdItem = ThridItemID },
            result =>
            {
                MergeAway(SubItemID);
                MergeAway(ThridItemID);
                if (Account.Inventory.TryGetValue(MainItemID, out var survivor) && gradeBefore is { } grade)
                {
                    // With grade 2 before the call this writes 3, even if a refresh has already
                    // stored 3; adding one to the current grade would then give 4.
                    survivor.grade = grade + 1;
                }

                Lobby?.OnMergeCompleted(true);
                GetAllPlayerData();
                Log.Trace("MergeItem successfully!");
                Log.Trace($"MergeItem Levelup:{result}");
            },
            onRefusal: _ => Lobby?.OnMergeCompleted(false),
            onError: () => Lobby?.OnMergeCompleted(false));

        // Drops a consumed item and, if it was worn, puts the main item in its slot, so that no
        // slot keeps the id of an item that is gone.
        void MergeAway(string instanceID)
        {
            Account.Inventory.Remove(instanceID);
            if (Account.GetEquiped(instanceID) is >= 0 and int slot)
            {
                Account.EquipMents[slot] = MainItemID;
            }
        }
    }

    public void UpgradeItemLevel(string itemId, int increaseLevel)
    {
        // A second request during the wait is dropped, not queued. Success, refusal and error each
        // set the flag again; an outcome that did not would block level-ups for good.
        if (!isVibisUpgradeLevelup)
        {
            return;
        }

        isVibisUpgradeLevelup = false;
        Request(
            CloudFunction.UpgradeItemLevel,
            new { itemInstanceId = itemId, increaseLevel },
            OnItemUpgraded,
            onRefusal: _ => isVibisUpgradeLevelup = true,
            onError: () => isVibisUpgradeLevelup = true);
    }

    private void OnItemUpgraded(Reply result)
    {
        isVibisUpgradeLevelup = true;
        Log.Trace("Item level upgraded successfully!");
        Log.Trace($"Item Levelup:{result}");
        Account.coin = result["gold"].Long ?? Account.coin;
        if (result["itemID"].Text is { } itemID && Account.Inventory.TryGetValue(itemID, out var item))
        {
            item.level = result["targetLevel"].Int ?? 1;
            Log.Trace($"{itemID}:{item.level}");
        }

        if (result["consumeItem"].Text is { } materialID && Account.Inventory.TryGetValue(materialID, out var material))
        {
            // A missing remainder counts as zero, and a stack at zero leaves the inventory instead
            // of staying as an empty entry.
            material.count = result["consumeItemLeft"].Int ?? 0;
            Log.Trace($"{materialID}x{material.count}");
            if (material.count == 0)
            {
                Account.Inventory.Remove(materialID);
            }
        }

        GetAllPlayerData();
    }
}
