/*
 * Holds what each equipment level-up costs; datamanager.BuildItemLvUp regroups the rows by part
 * and level for lookup.
 */
namespace SOTable;

/// <summary>The cost of raising a piece of equipment from one level.</summary>
public sealed class ItemLevelupInfo : TableRecord
{
    /// <summary>
    /// Turned into ItemInfo.eEquipType by name, since the numbers differ: HELMET is 2 here but 3
    /// there. A member without a namesake there would make the parse throw.
    /// </summary>
    public enum eEquipType
    {
        Default,
        WEAPON,
        HELMET,
        ARMOR,
        SHOOES,
    }

    [TableKey]
    public int Id { get; init; }

    public eEquipType EquipMentPart { get; init; }

    /// <summary>
    /// Must be unique within a part, or start-up stops.
    /// </summary>
    public int ItemLevel { get; init; }

    [KeyOf(typeof(items))]
    public int NeedItem { get; init; }

    public int Count { get; init; }

    public int Gold { get; init; }
}

/// <summary>The table of <see cref="ItemLevelupInfo"/>.</summary>
public sealed class itemlvup : Table<int, ItemLevelupInfo>
{
    public ItemLevelupInfo? GetItemLevelupInfo(int id) => Get(id);

    public Dictionary<int, ItemLevelupInfo> GetItemLevelupInfoAll() => All;

    public Dictionary<int, ItemLevelupInfo> SetDicItemLevelupInfo() => SetDic();
}
