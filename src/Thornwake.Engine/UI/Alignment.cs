namespace Thornwake.Engine;

/// <summary>Where something sits within a larger rectangle.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>Alignments as numbers.</summary>
internal static class Alignments
{
    /// <summary>The share of the spare room that is left to the left and above.</summary>
    public static Vector2 Share(this Alignment alignment) => new Vector2((int)alignment % 3, (int)alignment / 3) * 0.5f;
}
