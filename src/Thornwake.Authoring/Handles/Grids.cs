namespace Thornwake.Authoring;

/// <summary>The steps that handles keep to, in world units.</summary>
public static class Grids
{
    public static readonly Vector3 Point = new(0.0025f, gameSetting.yunit / 4f, gameSetting.zunit / 4f);
    public static readonly Vector3 Pixel = new(0.0025f, gameSetting.yunit / 2f, gameSetting.zunit / 2f);
    public static readonly Vector3 Root = new(0.005f, gameSetting.yunit / 2f, gameSetting.zunit / 2f);
    public static readonly Vector3 Thumb = new(0.005f, 0.00556301f, 0.01140586f);
    public static readonly Vector3 HalfTile = new(TileGrid.Width / 2f, gameSetting.yunit, TileGrid.Depth / 2f);

    /// <summary>The nearest point of a grid; halves go to the even neighbour.</summary>
    public static Vector3 Snap(Vector3 position, Vector3 step) => Vector3.Round(position / step) * step;
}
