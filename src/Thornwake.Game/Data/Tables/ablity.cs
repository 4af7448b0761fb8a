namespace SOTable;

/// <summary>One choice on the level-up reels.</summary>
public sealed class AblityInfo : TableRecord
{
    public enum eType
    {
        Default,
        UPGRADE,
        SKILL,
        PASSIVESKILL,
        COIN,
        MEAT,
    }

    [TableKey]
    public int id { get; init; }

    public eType type { get; init; }

    /// <summary>The skill that it grants or raises.</summary>
    [KeyOf(typeof(skills))]
    public int getID { get; init; }

    [ResourcePath("icons/icons/")]
    public string iconname { get; init; } = "";

    /// <summary>Its cells on a reel of 1000.</summary>
    public int ratecout { get; init; }

    /// <summary>Which of the two weapon upgrades it raises.</summary>
    public int levelindex { get; init; }

    [Translated]
    public string title { get; init; } = "";

    [Translated]
    public string descript { get; init; } = "";

    /// <summary>A skill that must be owned first, or 0.</summary>
    [KeyOf(typeof(skills))]
    public int condition { get; init; }
}

/// <summary>The table of <see cref="AblityInfo"/>.</summary>
public sealed class ablity : Table<int, AblityInfo>
{
    public AblityInfo? GetAblityInfo(int id) => Get(id);

    public Dictionary<int, AblityInfo> GetAblityInfoAll() => All;

    public Dictionary<int, AblityInfo> SetDicAblityInfo() => SetDic();
}
