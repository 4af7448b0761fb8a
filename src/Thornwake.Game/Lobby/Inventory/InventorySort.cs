using EquipType = SOTable.ItemInfo.eEquipType;

namespace Thornwake.Game;

/// <summary>The orders in which equipment can be listed.</summary>
public static class InventorySort
{
    public const int ByGrade = 0;
    public const int ByLevel = 1;
    public const int ByType = 2;

    /// <summary>The parts from first to last.</summary>
    private static readonly EquipType[] partsSortMap =
        [EquipType.WEAPON, EquipType.ARMOR, EquipType.HELMET, EquipType.SHOOES, EquipType.RESOURCES, EquipType.Default];

    /// <summary>The choices of a sort drop-down, in the current language.</summary>
    public static string[] Captions => ["By grade".tr(), "By level".tr(), "By type".tr()];

    /// <summary>One of the orders, whatever was stored.</summary>
    public static int Choice(int stored) => Math.Clamp(stored, ByGrade, ByType);

    /// <summary>The equipment among some items, best first; equal pieces keep their order.</summary>
    /// <param name="sortType">Any but <see cref="ByGrade"/> and <see cref="ByLevel"/> sorts by part and id alone.</param>
    public static IEnumerable<Item> Equipment(IEnumerable<Item> items, int sortType) => items
        .Where(item => item.IsEquipment())
        .OrderByDescending(item => sortType switch
        {
            ByGrade => (item.grade, item.level),
            ByLevel => (item.level, item.grade),
            _ => default,
        })
        .ThenBy(item => Array.IndexOf(partsSortMap, item.Record()!.EquipMentPart))
        .ThenBy(item => item.itemID);
}
