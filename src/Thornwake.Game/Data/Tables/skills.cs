namespace SOTable;

/// <summary>An active or passive skill; its arrays go by level.</summary>
public sealed class SkillInfo : TableRecord
{
    public enum eType
    {
        Default,
        ACTIVE,
        PASSIVE,
        NearLockOn,
        NearTurn,
        FarTurn,
        Self,
        RandomRangePosition,
    }

    public enum eAddEffectType
    {
        Default,
        None,
        Shock,
        Poison,
        Freezing,
        Bleeding,
        Burn,
    }

    [TableKey]
    public int id { get; init; }

    public eType type { get; init; }

    /// <summary>Action files by level, or the 4 x 3 grid of an upgrade skill.</summary>
    [ResourcePath("Actions/")]
    public string[] FileName { get; init; } = [];

    /// <summary>The name of its action, or the key of a passive's point count.</summary>
    public string Name { get; init; } = "";

    [ResourcePath("icons/icons/")]
    public string Icon { get; init; } = "";

    /// <summary>Multiplies the owner's attack.</summary>
    public float[] DmgValue { get; init; } = [];

    public eAddEffectType[] AddEffectType { get; init; } = [];

    /// <summary>In percent.</summary>
    public float[] AddEffectRate { get; init; } = [];

    /// <summary>Per level: strength as a share of the hit, then seconds.</summary>
    public float[] AddEffectValue { get; init; } = [];

    public float checkMinRange { get; init; }

    public float checkRange { get; init; }

    /// <summary>The full opening of the reach cone, in degrees.</summary>
    public float checkAngle { get; init; }

    /// <summary>The action that this follows, or "none".</summary>
    public string prevAction { get; init; } = "";

    public float[] cooltime { get; init; } = [];

    public int maxlevel { get; init; }

    /// <summary>Whether its action follows the two weapon upgrades instead of its level.</summary>
    public bool isUpgrade { get; init; }

    public eType targetType { get; init; }

    /// <summary>A projectile whose reach replaces the check range.</summary>
    [KeyOf(typeof(projectiles))]
    public int containProjectile { get; init; }
}

/// <summary>The table of <see cref="SkillInfo"/>.</summary>
public sealed class skills : Table<int, SkillInfo>
{
    public SkillInfo? GetSkillInfo(int id) => Get(id);

    public Dictionary<int, SkillInfo> GetSkillInfoAll() => All;

    public Dictionary<int, SkillInfo> SetDicSkillInfo() => SetDic();
}
