namespace Thornwake.Editor;

/// <summary>The colours of what the tools draw over the scene.</summary>
internal static class Inks
{
    public static readonly Color Gold = Color.FromBytes(0xFF, 0xD8, 0x4A);
    public static readonly Color Red = Color.FromBytes(0xFF, 0x6B, 0x6B);
    public static readonly Color Green = Color.FromBytes(0xA6, 0xEC, 0x62);
    public static readonly Color Blue = Color.FromBytes(0x5C, 0xC4, 0xFF);
    public static readonly Color Violet = Color.FromBytes(0xC4, 0x88, 0xFF);
    public static readonly Color Grid = Color.White.WithAlpha(0.09f);

    /// <summary>Draws the lines of a level grid from its left top corner.</summary>
    public static void DrawGrid(Vector3 corner, Vector2 cell, int columns, int rows)
    {
        var (right, down) = (Vector3.UnitX * cell.X, -Vector3.UnitZ * cell.Y);
        for (int column = 0; column <= columns; column++)
        {
            DebugLines.Draw(corner + right * column, corner + right * column + down * rows, Grid);
        }

        for (int row = 0; row <= rows; row++)
        {
            DebugLines.Draw(corner + down * row, corner + down * row + right * columns, Grid);
        }
    }
}
