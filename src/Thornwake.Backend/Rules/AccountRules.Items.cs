/*
 * Makes and improves equipment: by recipe, by merging three equal items into one of a higher
 * grade, or by buying levels one at a time. Each rule changes the account as it goes, reports to
 * the missions through Achieve and returns a result. A Refusal thrown partway leaves nothing half
 * done, because AccountService saves a rule's changes only once the rule has returned.
 */
using SOTable;

namespace Thornwake.Backend;

// Crafting, merging and raising equipment.
internal sealed partial class AccountRules
{
    private object Craft(Arguments arguments)
    {
        int target = arguments.Number("targetItem");
        var recipe = Catalog.Recipes.FirstOrDefault(one => one.Result == target) ?? throw new Refusal("Recipe Not Found");
        account.Pay(Currency.GD, recipe.Cost);
        // Materials and counts pair up by position, and Zip stops at the shorter list.
        foreach (var (material, count) in recipe.Material.Zip(recipe.MaterialCnt))
        {
            account.Consume(material, count);
        }

        account.Give(target);
        Achieve(MissionInfo.eGoal.Craft);
        return PlayerData();
    }

    private object Merge(Arguments arguments)
    {
        OwnedItem[] three = [.. new[] { "mainItem", "subItem", "thirdItem" }.Select(arguments.Text).Select(account.Item)];
        var main = three[0];
        var slot = SlotOf(main);
        // Without this, one item named twice would count as two of the three.
        Refusal.Unless(three.Distinct().Count() == three.Length, "Items Not Distinct");
        Refusal.Unless(three.All(item => item.ItemId == main.ItemId && item.Grade == main.Grade), "Items Not Equal");
        Refusal.Unless(main.Grade < ItemGrade.Unique, Reasons.MaxGrade);

        main.Grade++;

        // Whichever of the three was raised, its levels are not lost.
        main.Level = three.Max(item => item.Level);
        // The raised item is the one named first, so a worn item may be among those spent; the
        // raised one then takes over its slot, which would otherwise name an item that is gone.
        foreach (var spent in three[1..])
        {
            account.Items.Remove(spent);
            if (account.Worn.GetValueOrDefault(slot) == spent.InstanceId)
            {
                account.Worn[slot] = main.InstanceId;
            }
        }

        Achieve(MissionInfo.eGoal.Merge);
        return Succeeded;
    }

    private object RaiseItem(Arguments arguments)
    {
        var item = account.Item(arguments.Text("itemInstanceId"));
        string part = SlotOf(item).ToString();
        int levels = arguments.Number("increaseLevel", least: 1);
        // Subtracting, rather than adding to the item's level, keeps a huge request from
        // overflowing. With a limit of 20 and an item at 17, at most 3 levels pass.
        Refusal.Unless(levels <= Catalog.Items[item.ItemId].MaxUpgradeLv[(int)item.Grade] - item.Level, Reasons.MaxLevel);

        OwnedItem? material = null;
        // The loop raises the item itself, so each round finds the cost of the level being left: 3
        // levels from 17 are paid by the rows for 17, 18 and 19.
        for (int i = 0; i < levels; i++, item.Level++)
        {
            var cost = Catalog.LevelCosts.First(row => row.ItemLevel == item.Level && $"{row.EquipMentPart}" == part);
            material = account.Stack(cost.NeedItem);
            account.Pay(Currency.GD, cost.Gold);
            account.Consume(cost.NeedItem, cost.Count);
        }

        Achieve(MissionInfo.eGoal.RaiseItems, levels);
        // At least one level was asked for, so the loop has set the material; it is the stack used
        // for the last level.
        return new
        {
            success = true,
            itemID = item.InstanceId,
            targetLevel = item.Level,
            gold = account.Balance(Currency.GD),
            consumeItem = material!.InstanceId,
            consumeItemLeft = material.Count,
        };
    }

    private EquipmentType SlotOf(OwnedItem item) => Catalog.SlotOf(item.ItemId) ?? throw new Refusal("Not Equipment");
}
