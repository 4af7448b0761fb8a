namespace SOTable;

/// <summary>A mission in the lobby.</summary>
public sealed class MissionInfo : TableRecord
{
    [TableKey]
    public int index { get; init; }

    /// <summary>"{1}" stands for the progress and "{2}" the target.</summary>
    public string description { get; init; } = "";

    public int type { get; init; }

    /// <summary>The first entry is the target.</summary>
    public int[] value { get; init; } = [];

    /// <summary>Item id and count.</summary>
    public int[] reward { get; init; } = [];
}

/// <summary>The table of <see cref="MissionInfo"/>.</summary>
public sealed class mission : Table<int, MissionInfo>
{
    public MissionInfo? GetMissionInfo(int index) => Get(index);

    public Dictionary<int, MissionInfo> GetMissionInfoAll() => All;
}
