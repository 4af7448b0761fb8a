namespace SOTable;

/// <summary>A quest of the infinity mode.</summary>
public sealed class QuestInfo : TableRecord
{
    [TableKey]
    public int index { get; init; }

    /// <summary>"{0}" stands for the monster, "{1}" the progress and "{2}" the target.</summary>
    [Translated]
    public string description { get; init; } = "";

    /// <summary>How often it may be done, 0 or less for no limit.</summary>
    public int repeatcnt { get; init; }

    /// <summary>101 kill a monster, 102 kill a kind, 103 reach a level, 104 gain levels.</summary>
    public int type { get; init; }

    public int[] value { get; init; } = [];

    /// <summary>Pairs of item id and count.</summary>
    public int[] reward { get; init; } = [];
}

/// <summary>The table of <see cref="QuestInfo"/>.</summary>
public sealed class quest : Table<int, QuestInfo>
{
    public QuestInfo? GetQuestInfo(int index) => Get(index);

    public Dictionary<int, QuestInfo> GetQuestInfoAll() => All;

    public Dictionary<int, QuestInfo> SetDicQuestInfo() => SetDic();
}
