/*
 * Holds the tips, keyed by Index: datamanager.Load fills the table from the guide file at
 * start-up, and the text of each tip is marked for translation.
 */
namespace SOTable;

/// <summary>A tip.</summary>
public sealed class GuideInfo : TableRecord
{
    [TableKey]
    public int Index { get; init; }

    [Translated]
    public string Description { get; init; } = "";
}

/// <summary>The table of <see cref="GuideInfo"/>.</summary>
public sealed class guide : Table<int, GuideInfo>
{
    public GuideInfo? GetGuideInfo(int index) => Get(index);

    public Dictionary<int, GuideInfo> GetGuideInfoAll() => All;

    public Dictionary<int, GuideInfo> SetDicGuideInfo() => SetDic();
}
