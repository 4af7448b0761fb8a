/*
 * Holds the crafting recipes, keyed by Index: datamanager.Load fills the table from the craft
 * file, and lookups go through the shared Table base class.
 */
namespace SOTable;

/// <summary>A recipe.</summary>
public sealed class CraftInfo : TableRecord
{
    public enum eCategory
    {
        Default,
        WEAPON,
        ARMOR,
    }

    [TableKey]
    public int Index { get; init; }

    [KeyOf(typeof(items))]
    public int Result { get; init; }

    public eCategory Category { get; init; }

    /// <summary>
    /// Ids of items rows, as for Result; a recipe may list several, and the default is none.
    /// </summary>
    [KeyOf(typeof(items))]
    public int[] Material { get; init; } = [];

    public int[] MaterialCnt { get; init; } = [];

    /// <summary>In gold.</summary>
    public int Cost { get; init; }
}

/// <summary>The table of <see cref="CraftInfo"/>.</summary>
public sealed class craft : Table<int, CraftInfo>
{
    public CraftInfo? GetCraftInfo(int index) => Get(index);

    public Dictionary<int, CraftInfo> GetCraftInfoAll() => All;

    public Dictionary<int, CraftInfo> SetDicCraftInfo() => SetDic();
}
