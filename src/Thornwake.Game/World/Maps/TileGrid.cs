namespace Thornwake.Game;

/// <summary>The size of a map cell in world units; columns run toward +x and rows toward -z.</summary>
public static class TileGrid
{
    public const float Width = gameSetting.tilewidth * gameSetting.unitperpixel;
    public const float Depth = gameSetting.tileheight * gameSetting.zunit;
    public const float Level = gameSetting.tiley * gameSetting.yunit;

    /// <summary>From a map's left top corner to that of one of its cells.</summary>
    public static Vector3 Corner(int column, int level, int row) => new(Width * column, Level * level, -Depth * row);

    /// <summary>From a map's left top corner to the centre of a cell of the half-tile grid, where props stand.</summary>
    public static Vector3 HalfCenter(Point3 cell) =>
        new(Width * 0.5f * (cell.x + 0.5f), Level * cell.y, -Depth * 0.5f * (cell.z + 0.5f));
}
