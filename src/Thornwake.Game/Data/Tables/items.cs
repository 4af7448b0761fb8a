using Thornwake.Game;

namespace SOTable;

/// <summary>A kind of item; its arrays go by the grade of an owned one.</summary>
public sealed class ItemInfo : TableRecord
{
    public enum eType
    {
        Default,
        EquipMent,
        Resource,
        Currency,
        Character,
    }

    public enum eEquipType
    {
        Default,
        WEAPON,
        ARMOR,
        HELMET,
        SHOOES,
        RESOURCES,
    }

    public enum eSubCategory
    {
        Default,
        Sword,
        Spear,
        Bow,
        Staff,
        Armor,
        Helmet,
        Shooes,
        Etc,
    }

    public enum eGrade
    {
        Default,
        Normal,
        Rare,
        Epic,
        Legend,
        Myth,
    }

    public enum eStatus
    {
        Default,
        ATK,
        HP,
    }

    [TableKey]
    public int id { get; init; }

    [ResourcePath("icons/items/")] public string Icon { get; init; } = "";

    [Translated]
    public string Name { get; init; } = "";

    [Translated]
    public string Description { get; init; } = "";

    public eType Type { get; init; }

    public eEquipType EquipMentPart { get; init; }

    /// <summary>For a weapon, also names the sprite animations drawn on the hero.</summary>
    public eSubCategory SubCategory { get; init; }

    public bool EnableStack { get; init; }

    /// <summary>Skills granted while it is worn.</summary>
    [KeyOf(typeof(skills))]
    public int[] EquipSkill { get; init; } = [];

    public eGrade Grade { get; init; }

    public int[] MaxUpgradeLv { get; init; } = [];

    public eStatus MainStatType { get; init; }

    public float[] MainStatValue { get; init; } = [];

    public float[] LvUpAddValue { get; init; } = [];

    /// <summary>The option that each grade unlocks, or a negative number.</summary>
    [KeyOf(typeof(itemoption))]
    public int[] GradeOption { get; init; } = [];

    /// <summary>The options' values back to back, one for a grade without an option.</summary>
    public float[] GradeOptionValue { get; init; } = [];

    /// <summary>Its cells in the battle's drop lottery of 1000.</summary>
    public int ItemRate { get; init; }

    /// <summary>The character that it stands for.</summary>
    public int TargetCharacter { get; init; }

    /// <summary>What an owned item adds to its main stat.</summary>
    public float MainStatAt(int grade, int level) => MainStatValue.At(grade) + LvUpAddValue.At(grade) * level;
}

/// <summary>The table of <see cref="ItemInfo"/>.</summary>
public sealed class items : Table<int, ItemInfo>
{
    public ItemInfo? GetItemInfo(int id) => Get(id);

    public Dictionary<int, ItemInfo> GetItemInfoAll() => All;

    public Dictionary<int, ItemInfo> SetDicItemInfo() => SetDic();
}
