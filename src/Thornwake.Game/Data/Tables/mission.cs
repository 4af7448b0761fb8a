namespace SOTable;

/// <summary>A mission in the lobby.</summary>
public sealed class MissionInfo : TableRecord
{
    /// <summary>What the account service counts as progress.</summary>
    public enum eGoal
    {
        Default,
        Kill,
        FinishRuns,
        ClearNewStages,
        OpenChests,
        RaiseItems,
        Merge,
        Craft,
    }

    [TableKey]
    public int index { get; init; }

    /// <summary>"{1}" stands for the progress and "{2}" the target.</summary>
    [Translated]
    public string description { get; init; } = "";

    public eGoal type { get; init; }

    /// <summary>Whether it starts over at midnight UTC.</summary>
    public bool daily { get; init; }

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

    public Dictionary<int, MissionInfo> SetDicMissionInfo() => SetDic();
}
