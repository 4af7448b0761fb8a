namespace SOTable;

/// <summary>A swappable part of a character; the game does not load it.</summary>
public sealed class PartsInfo : TableRecord
{
    public enum eParts
    {
        Default,
        Body,
        Wepon1,
    }

    [TableKey]
    public int id { get; init; }

    public string FileName { get; init; } = "";

    public string[] Actions { get; init; } = [];

    public eParts Parts { get; init; }

    public int Slot { get; init; }
}

/// <summary>The table of <see cref="PartsInfo"/>.</summary>
public sealed class parts : Table<int, PartsInfo>
{
    public PartsInfo? GetPartsInfo(int id) => Get(id);

    public Dictionary<int, PartsInfo> GetPartsInfoAll() => All;

    public Dictionary<int, PartsInfo> SetDicPartsInfo() => SetDic();
}
