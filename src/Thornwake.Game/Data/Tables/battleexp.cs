namespace SOTable;

/// <summary>One level within a battle; its rates are cells of a lottery of 1000.</summary>
public sealed class BattleExp : TableRecord
{
    [TableKey]
    public int Level { get; init; }

    /// <summary>Needed to leave the level.</summary>
    public int Exp { get; init; }

    /// <summary>By crystal kind.</summary>
    public int[] ExpRate { get; init; } = [];

    public int GoldDropRate { get; init; }

    public int BombDropRate { get; init; }

    public int MeatDropRate { get; init; }

    public int MagnetDropRate { get; init; }
}

/// <summary>The table of <see cref="BattleExp"/>.</summary>
public sealed class battleexp : Table<int, BattleExp>
{
    public BattleExp? GetBattleExp(int level) => Get(level);

    public Dictionary<int, BattleExp> GetBattleExpAll() => All;

    public Dictionary<int, BattleExp> SetDicBattleExp() => SetDic();
}
