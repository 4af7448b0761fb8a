namespace SOTable;

/// <summary>A kind of bonus that equipment can carry.</summary>
public sealed class ItemOptionInfo : TableRecord
{
    [TableKey]
    public int Index { get; init; }

    /// <summary>"{i}" stands for value i times its modulator.</summary>
    [Translated]
    public string Description { get; init; } = "";

    /// <summary>How many values it takes from the item.</summary>
    public int ParameterCnt { get; init; }

    public float[] Modulator { get; init; } = [];
}

/// <summary>The table of <see cref="ItemOptionInfo"/>.</summary>
public sealed class itemoption : Table<int, ItemOptionInfo>
{
    public ItemOptionInfo? GetItemOptionInfo(int index) => Get(index);

    public Dictionary<int, ItemOptionInfo> GetItemOptionInfoAll() => All;

    public Dictionary<int, ItemOptionInfo> SetDicItemOptionInfo() => SetDic();
}
