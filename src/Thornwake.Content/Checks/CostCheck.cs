/*
 * Gathers what recipes, item level-ups, account upgrades and hero tokens use up into one list,
 * then reports the entries whose item is equipment. Each entry carries the table and key of its
 * row, which serve to place the error. A further kind of cost needs only another entry in the
 * list.
 */
using SOTable;

namespace Thornwake.Content;

/// <summary>No recipe, level-up or hero token costs a piece of equipment, which the account may be wearing.</summary>
internal sealed class CostCheck : ContentCheck
{
    public override IEnumerable<ContentError> Run(BuiltContent content)
    {
        // The local variable hides the table's name, hence the qualified name here and below.
        var items = content.Rows<ItemInfo>(nameof(SOTable.items));
        var equipment = items.Where(item => item.Type == ItemInfo.eType.EquipMent).Select(item => item.id).ToHashSet();
        // Each material is a cost of its own, so a recipe with two pieces of equipment gives two
        // errors.
        IEnumerable<(string Table, int Key, int Item, string Use)> costs =
        [
            .. content.Rows<CraftInfo>(nameof(craft))
                .SelectMany(recipe => recipe.Material.Select(id => (nameof(craft), recipe.Index, id, "a material"))),
            .. content.Rows<ItemLevelupInfo>(nameof(itemlvup))
                .Select(row => (nameof(itemlvup), row.Id, row.NeedItem, "the price of raising an item")),
            .. content.Rows<AccountUpgradeInfo>(nameof(accountupgrade))
                .Select(row => (nameof(accountupgrade), row.level, row.needitem, "the price of a level ability")),
            .. items.Where(item => item.TargetCharacter > 0)
                .Select(item => (nameof(SOTable.items), item.id, item.id, "a hero token")),
        ];
        return costs.Where(cost => equipment.Contains(cost.Item)).Select(cost => new ContentError(
            content.PlaceOf(cost.Table, cost.Key),
            $"the equipment {cost.Item} is spent as {cost.Use}, though it may be worn"));
    }
}
