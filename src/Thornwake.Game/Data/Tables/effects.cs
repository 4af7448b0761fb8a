namespace SOTable;

/// <summary>When the effect of a melee hit freezes.</summary>
public sealed class effect : TableRecord
{
    public string filename { get; init; } = "";

    [TableKey]
    public string id { get; init; } = "";

    public float StopTime { get; init; }
}

/// <summary>The table of <see cref="effect"/>.</summary>
public sealed class effects : Table<string, effect>
{
    public effect? Geteffect(string id) => Get(id);

    public Dictionary<string, effect> GeteffectAll() => All;

    public Dictionary<string, effect> SetDiceffect() => SetDic();
}
