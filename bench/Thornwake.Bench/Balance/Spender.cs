/*
 * Empties an account's purse between the runs of a career, with requests like those of a client.
 * SpendAll sets the order: rewards are claimed first to have more to spend, chests are opened
 * before merging, and merging comes before the best pieces are put on and raised. Most steps go
 * through Call, whose false answer is what ends a Repeat loop.
 */
using System.Text.Json;
using Thornwake.Backend;

namespace Thornwake.Bench;

/// <summary>Spends as a plain player would, through the calls that the lobby makes. It watches no ads.</summary>
internal sealed class Spender(AccountService service)
{
    private const int PiecesToMerge = 3;

    // Pieces are compared as if raised to this level, so that a better one replaces one that is merely older.
    private const int ComparedLevel = 20;

    /// <summary>
    /// Asks the service on each use, so that a loop's condition sees what the last purchase did.
    /// </summary>
    private Account Account => service.Read();

    public void SpendAll()
    {
        Claim();
        OpenChests();
        Repeat(() => Call(CloudFunction.levelUp2));
        Repeat(() => Call(CloudFunction.unlockCharacter, new { CharacterId = Account.Heroes[0].CharacterId }));
        Repeat(MergeOnce);
        WearBest();

        // In turns, so that neither talents nor equipment take all the gold.
        Repeat(() => Call(CloudFunction.levelUp1) | Account.Worn.Values.Count(Raise) > 0);
        // Count, unlike Any, goes through all the recipes, so one success doesn't keep the others
        // from being tried. The crafted copies may complete a set of three, hence the second round
        // of merging.
        if (service.Catalog.Recipes.Count(recipe => IsWorn(recipe.Result) && Craft(recipe.Result)) > 0)
        {
            Repeat(MergeOnce);
        }

        Claim();
    }

    /// <summary>
    /// Ends at the first false, so the purchase must be one that is refused sooner or later.
    /// </summary>
    private static void Repeat(Func<bool> purchase)
    {
        while (purchase())
        {
        }
    }

    private void Claim()
    {
        Repeat(() => Account.Mail.Count > 0 && Call(CloudFunction.readAndDeleteMessage, new { readIndex = 0 }));
        // Tries each mission once and ignores refusals, so it needn't know which are complete.
        for (int i = 0; i < service.Catalog.Missions.Count; i++)
        {
            Call(CloudFunction.getMissionReward, new { MissionIndex = i });
        }
    }

    /// <summary>Keys open either chest; gems are kept for the epic one.</summary>
    private void OpenChests()
    {
        Repeat(() => Account.Balance(Currency.NK) > 0 && Open(GotChaInfo.Type.NORMAL));
        Repeat(() => Open(GotChaInfo.Type.EPIC));

        bool Open(GotChaInfo.Type chest) => Call(CloudFunction.gotcha, new { GotchaType = (int)chest, isAd = "false" });
    }

    /// <summary>
    /// Merges one set at most, three pieces with the same item id and grade, then leaves it to
    /// Repeat to look at the items afresh, as the ids gathered here may be used up.
    /// </summary>
    private bool MergeOnce() => Account.Items
        .Where(item => service.Catalog.SlotOf(item.ItemId) is not null)
        .GroupBy(item => (item.ItemId, item.Grade), item => item.InstanceId, (_, ids) => ids.ToArray())
        .Any(ids => ids.Length >= PiecesToMerge &&
            Call(CloudFunction.MergeItem, new { mainItem = ids[0], subItem = ids[1], thirdItem = ids[2] }));

    private void WearBest()
    {
        // Items without a slot can't be worn and are dropped; the rest become a map from slot name
        // to the id of the worthiest piece.
        var best = Account.Items
            .GroupBy(item => service.Catalog.SlotOf(item.ItemId))
            .Where(slot => slot.Key is not null)
            .ToDictionary(slot => $"{slot.Key}", slot => slot.MaxBy(Worth)!.InstanceId);
        service.Handle(AccountCall.UpdateUserData, JsonSerializer.Serialize(new { Data = best }));
    }

    /// <summary>
    /// Half of a piece's own level still counts: level 1 is compared at (20 + 1) / 2 = 10, and
    /// level 11 at 15.
    /// </summary>
    private float Worth(OwnedItem item) =>
        service.Catalog.Items[item.ItemId].MainStatAt((int)item.Grade, (ComparedLevel + item.Level) / 2);

    private bool IsWorn(int itemId) => Account is var account &&
        account.Items.Exists(item => item.ItemId == itemId && account.Worn.ContainsValue(item.InstanceId));

    private bool Craft(int itemId) => Call(CloudFunction.CraftItem, new { targetItem = itemId });

    private bool Raise(string instanceId) =>
        Call(CloudFunction.UpgradeItemLevel, new { itemInstanceId = instanceId, increaseLevel = 1 });

    /// <returns>False when the service refuses.</returns>
    private bool Call(CloudFunction function, object? arguments = null)
    {
        // The request carries the enum member's name, so renaming a member changes the function
        // that is asked for.
        string request = JsonSerializer.Serialize(new { FunctionName = $"{function}", FunctionParameter = arguments });
        return Reply.Parse(service.Handle(AccountCall.ExecuteCloudScript, request).Body)["FunctionResult"]["success"].IsTrue;
    }
}
