namespace SOTable;

/// <summary>One account level: three steps in parallel arrays, and perhaps a level ability.</summary>
public sealed class AccountUpgradeInfo : TableRecord
{
    public enum eType
    {
        Default,
        AddHp,
        AddAtk,
        AddCriticalDmg,
        RecoveryEffIncreaseRate,
        AddMoveSpeed,
        AddCriticalRate,
    }

    public enum eLevelAbliry
    {
        Default,
        NONE,
        DoubleSpeed,
        TREASURECHEST,
        DmgDecreaseRate,
        LastResurrect,
        AddExpRate,
        AttackSpeedIncreaseRate,
        AddHpRate,
        TripleSpeed,
        AllSkillDmgIncreaseRate,
        AddMoveSpeed,
        AddAtkRate,
    }

    [TableKey]
    public int level { get; init; }

    public eType[] ablity { get; init; } = [];

    public float[] ablityParam { get; init; } = [];

    public float[] Modulator { get; init; } = [];

    /// <summary>In gold.</summary>
    public int[] albityPrice { get; init; } = [];

    public eLevelAbliry levelablity { get; init; }

    public float levelablityParam { get; init; }

    [KeyOf(typeof(items))]
    public int needitem { get; init; }

    public int itemcount { get; init; }

    /// <summary>"{0}" stands for the amount times 100.</summary>
    [Translated]
    public string levelalbityDescript { get; init; } = "";

    /// <summary>What the level abilities after those taken still cost of an item; null if none costs it.</summary>
    /// <remarks>Such an item is good for nothing else, so an account gains no more of it than this.</remarks>
    public static int? StillTaken(IEnumerable<AccountUpgradeInfo> levels, int abilitiesTaken, int itemId)
    {
        var abilities = levels.Where(row => row.levelablity > eLevelAbliry.NONE).OrderBy(row => row.level).ToList();
        return abilities.Exists(row => row.needitem == itemId)
            ? abilities.Skip(abilitiesTaken).Where(row => row.needitem == itemId).Sum(row => row.itemcount)
            : null;
    }
}

/// <summary>The table of <see cref="AccountUpgradeInfo"/>.</summary>
public sealed class accountupgrade : Table<int, AccountUpgradeInfo>
{
    public AccountUpgradeInfo? GetAccountUpgradeInfo(int level) => Get(level);

    public Dictionary<int, AccountUpgradeInfo> GetAccountUpgradeInfoAll() => All;

    public Dictionary<int, AccountUpgradeInfo> SetDicAccountUpgradeInfo() => SetDic();
}
