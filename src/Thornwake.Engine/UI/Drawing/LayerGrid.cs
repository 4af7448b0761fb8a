namespace Thornwake.Engine;

/// <summary>The layer that was last laid on each cell of a grid over the viewport; at first it is 0.</summary>
internal sealed class LayerGrid
{
    private const int Columns = 180;
    private const int Rows = 320;

    private readonly ushort[] cells = new ushort[Columns * Rows];

    public void Clear() => Array.Clear(cells);

    /// <summary>The highest layer in the cells that an area of the viewport touches.</summary>
    public int Highest(Rect area)
    {
        var (first, width, end) = Locate(area);
        ushort highest = 0;
        for (int row = first; row < end; row += Columns)
        {
            var rest = cells.AsSpan(row, width);
            while (rest.IndexOfAnyExceptInRange((ushort)0, highest) is >= 0 and var higher)
            {
                highest = rest[higher];
                rest = rest[higher..];
            }
        }

        return highest;
    }

    public void Cover(Rect area, int layer)
    {
        var (first, width, end) = Locate(area);
        for (int row = first; row < end; row += Columns)
        {
            cells.AsSpan(row, width).Fill((ushort)layer);
        }
    }

    /// <summary>An area's first cell, its width in cells, and the cell after its last.</summary>
    private static (int First, int Width, int End) Locate(Rect area)
    {
        var size = new Vector2(Columns, Rows);
        var min = Vector2.Clamp(area.Min * size / Viewport.Size, Vector2.Zero, size - Vector2.One);
        var max = Vector2.Clamp(area.Max * size / Viewport.Size, Vector2.Zero, size - Vector2.One);
        return ((int)min.Y * Columns + (int)min.X, (int)max.X - (int)min.X + 1, (int)max.Y * Columns + (int)max.X + 1);
    }
}
