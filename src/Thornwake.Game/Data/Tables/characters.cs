using Thornwake.Game;

namespace SOTable;

/// <summary>A hero, monster, boss or pet.</summary>
public sealed class CharacterInfo : TableRecord
{
    public enum eType
    {
        Default,
        PLAYER,
        JAKO,
        PET,
        BOSS,
        ELITEBOSS,
    }

    public enum eRenderType
    {
        Default,
        SplitSequence,
        Sequence,
        Modeling,
    }

    public enum eLandingType
    {
        Default,
        LAND,
        FLY,
    }

    public enum eDirectionType
    {
        Default,
        Direction8,
        Direction4Side,
        Direction4,
        Direction2,
        DirectionAll,
    }

    [TableKey]
    public int id { get; init; }

    [Translated]
    public string Name { get; init; } = "";

    /// <summary>Names the sprite animation or model, the folder of actions and the icon.</summary>
    public string FileName { get; init; } = "";

    public eType Type { get; init; }

    public int BattleParameterIndex { get; init; }

    /// <summary>By the character's grade.</summary>
    public int[] MaxLevel { get; init; } = [];

    public float Scale { get; init; }

    public float Speed { get; init; }

    /// <summary>Caps the speed that levels add to.</summary>
    public float MaxSpeed { get; init; }

    public eRenderType RenderType { get; init; }

    public eLandingType LandingType { get; init; }

    [ResourcePath("Actions/{FileName}/")]
    public string[] Actions { get; init; } = [];

    /// <summary>Of the body, on the ground.</summary>
    public float Radius { get; init; }

    /// <summary>How high the hit-point bar floats.</summary>
    public float hudpos { get; init; }

    public float Height { get; init; }

    /// <summary>How high hits and their numbers appear.</summary>
    public float Pelvis { get; init; }

    /// <summary>How firmly it stands when actors push each other apart.</summary>
    public float Weight { get; init; }

    /// <summary>The share of the way to its goal that a monster turns per second.</summary>
    public float Streering { get; init; }

    /// <summary>The behaviour class.</summary>
    [ClassName(typeof(Actor))]
    public string Pattern { get; init; } = "";

    public eDirectionType[] DirectionType { get; init; } = [];

    [KeyOf(typeof(skills))]
    public int[] skills { get; init; } = [];

    public float stunRate { get; init; }

    public float stunDuration { get; init; }

    public float levelperspeed { get; init; }

    /// <summary>Hover height.</summary>
    public float homing { get; init; }

    /// <summary>Whether the rest of its spawn flocks around it.</summary>
    public bool isLeader { get; init; }
}

/// <summary>The table of <see cref="CharacterInfo"/>.</summary>
public sealed class characters : Table<int, CharacterInfo>
{
    public CharacterInfo? GetCharacterInfo(int id) => Get(id);

    public Dictionary<int, CharacterInfo> GetCharacterInfoAll() => All;

    public Dictionary<int, CharacterInfo> SetDicCharacterInfo() => SetDic();
}
