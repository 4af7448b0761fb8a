/*
 * Sets or clears one value over a circle of cells, for brushes that say how to get and set it.
 * Spans gives the circle as a first and last column for each row, Cells spreads these into cells,
 * and Fill sets those that differ and tells whether there were any.
 */
using Range = Thornwake.Authoring.Range;

namespace Thornwake.Editor;

/// <summary>A brush that sets a value in every cell of a circle; erasing sets the default.</summary>
internal abstract class AreaBrush<T>(MapTool tool, string name) : MapBrush(tool, name)
    where T : struct
{
    private const int LargestRadius = 12;

    private int radius;

    public override bool PaintsByDragging => true;

    protected abstract T Value { get; }

    /// <summary>
    /// The size shown is the circle's width in cells: radius 0 shows 1, and the largest, 12, shows
    /// 25.
    /// </summary>
    public override void AddRows(Panel panel) =>
        panel.Stepper("Size", () => $"{2 * radius + 1}", by => radius = Math.Clamp(radius + by, 0, LargestRadius));

    public override bool Paint(Vector3 place) => Fill(Cells(place), Value);

    public override bool Erase(Vector3 place) => Fill(Cells(place), default);

    protected abstract T Get(Point cell);

    protected abstract void Set(Point cell, T value);

    protected virtual IEnumerable<Point> Cells(Vector3 place) => Spans(place).SelectMany(
        row => Enumerable.Range(row.Value.x, row.Value.y - row.Value.x + 1), (row, column) => new Point(column, row.Key));

    protected bool Fill(IEnumerable<Point> cells, T value)
    {
        // Cells that hold the value already are passed over, so a stroke across them does not
        // count as an edit.
        var changing = cells.Where(cell => !Get(cell).Equals(value)).ToList();
        changing.ForEach(cell => Set(cell, value));
        return changing.Count > 0;
    }

    protected override void DrawCursor(Vector3 place)
    {
        foreach (var (row, (left, right)) in Spans(place))
        {
            var centre = World.getTilePositionCenter(new Point3(left, Level, row));
            // The centre moves from the first cell to the middle of the span: for columns 4 to 6,
            // by one tile width.
            Outline(centre + Vector3.UnitX * (TileGrid.Width * (right - left) / 2f), right - left + 1, 1f);
        }
    }

    private Dictionary<int, Point> Spans(Vector3 place)
    {
        var cell = CellAt(place);
        Range.midPointCircleDraw(cell.x, cell.z, radius);
        // This is Range's own static table and not a copy, so callers use it up before they ask
        // for another circle.
        return Range.range;
    }
}

/// <summary>Marks cells as blocked.</summary>
internal sealed class BlockBrush(MapTool tool) : AreaBrush<bool>(tool, "Blocked")
{
    protected override bool Value => true;

    protected override bool Get(Point cell) => World.getcollistion(cell.x, cell.y);

    protected override void Set(Point cell, bool value) => World.setattribute(cell.x, cell.y, (byte)(value ? 1 : 0));
}
