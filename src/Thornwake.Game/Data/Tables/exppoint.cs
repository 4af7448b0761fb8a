namespace SOTable;

/// <summary>What one kind of crystal is worth.</summary>
public sealed class ExpInfo : TableRecord
{
    /// <summary>The crystal kind plus 1.</summary>
    [TableKey]
    public int index { get; init; }

    public int Exp { get; init; }
}

/// <summary>The table of <see cref="ExpInfo"/>.</summary>
public sealed class exppoint : Table<int, ExpInfo>
{
    public ExpInfo? GetExpInfo(int index) => Get(index);

    public Dictionary<int, ExpInfo> GetExpInfoAll() => All;

    public Dictionary<int, ExpInfo> SetDicExpInfo() => SetDic();
}
