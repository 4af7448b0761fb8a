namespace Thornwake.Game;

/// <summary>A character's grade.</summary>
public enum Grade
{
    Normal,
    High,
    Rare,
    Legend,
    Unique,
}

/// <summary>An owned item's grade.</summary>
public enum ItemGrade
{
    Normal,
    High,
    Rare,
    Legend,
    Unique,
}
