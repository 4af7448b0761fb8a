namespace SOTable;

/// <summary>The base stats of one character type at one parameter index and level.</summary>
public sealed class BattleParameter : TableRecord
{
    public enum eType
    {
        Default,
        PLAYER,
        JAKO,
        ELITEBOSS,
        BOSS,
    }

    [TableKey]
    public int Index { get; init; }

    public eType Grade { get; init; }

    public int PrameterIndex { get; init; }

    public int Level { get; init; }

    public float Hp { get; init; }

    public float Attack { get; init; }

    public float levelperhp { get; init; }

    public float levelperatk { get; init; }
}

/// <summary>The table of <see cref="BattleParameter"/>.</summary>
public sealed class battleparameter : Table<int, BattleParameter>
{
    public BattleParameter? GetBattleParameter(int index) => Get(index);

    public Dictionary<int, BattleParameter> GetBattleParameterAll() => All;

    public Dictionary<int, BattleParameter> SetDicBattleParameter() => SetDic();
}
