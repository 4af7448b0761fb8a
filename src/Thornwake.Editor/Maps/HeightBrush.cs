/*
 * Sets the heights of cell corners, kept in pixels for the panel and scaled to world units by
 * Value. It reuses the area brush's filling, but the points that it passes stand for corners and
 * not for cells.
 */
namespace Thornwake.Editor;

/// <summary>Sets the heights of cell corners: the nearest one, or all those of the cells under a wider brush.</summary>
internal sealed class HeightBrush(MapTool tool) : AreaBrush<float>(tool, "Heights")
{
    private const float MarkRadius = 0.03f;

    private int pixels = 8;

    protected override float Value => pixels * gameSetting.yunit;

    public override void AddRows(Panel panel)
    {
        base.AddRows(panel);
        panel.Stepper("Height", () => $"{pixels} px", by => pixels += by);
    }

    public override void Pick(Vector3 place) => pixels = Maths.RoundToInt(Get(CornerAt(place)) / gameSetting.yunit);

    protected override float Get(Point cell) => World.getheight(cell.x, cell.y);

    protected override void Set(Point cell, float value) => World.setheight(cell.x, cell.y, value);

    /// <summary>
    /// From two cells up, each gives its four corners: 0 to 3 add (0, 0), (1, 0), (0, 1) and (1,
    /// 1). Neighbours repeat their shared corners, which only sets the same height again.
    /// </summary>
    protected override IEnumerable<Point> Cells(Vector3 place) => base.Cells(place).ToList() is [_, _, ..] cells
        ? cells.SelectMany(
            _ => Enumerable.Range(0, 4), (cell, corner) => new Point(cell.x + corner % 2, cell.y + corner / 2))
        : [CornerAt(place)];

    protected override void DrawCursor(Vector3 place)
    {
        base.DrawCursor(place);
        var foot = World.getTilePosition(CornerAt(place));
        DebugLines.Draw(foot, foot.WithY(Value), Inks.Gold);
        Guides.Circle(foot.WithY(Value), MarkRadius, Inks.Gold);
    }

    /// <summary>
    /// Half a tile is added towards the next column and row, so that finding the cell gives the
    /// nearest corner.
    /// </summary>
    private Point CornerAt(Vector3 place) =>
        World.getTilePoint(place + new Vector3(TileGrid.Width, 0f, -TileGrid.Depth) / 2f);
}
