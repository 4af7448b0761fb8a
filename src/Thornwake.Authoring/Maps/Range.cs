namespace Thornwake.Authoring;

/// <summary>The cells of the edited map that a circle covers.</summary>
public static class Range
{
    /// <summary>By row: the leftmost column as x and the rightmost as y.</summary>
    [PerRun] public static readonly Dictionary<int, Point> range = [];

    public static void midPointCircleDraw(int cx, int cy, int r)
    {
        range.Clear();
        for (int x = r, y = 0, decision = 1 - r; x >= y;)
        {
            foreach (var (across, down) in (ReadOnlySpan<Point>)[new(x, y), new(x, -y), new(y, x), new(y, -x)])
            {
                putpixel(cx + across, cy + down, range);
                putpixel(cx - across, cy + down, range);
            }

            y++;
            x -= decision > 0 || r == 1 ? 1 : 0;
            decision += 2 * (decision > 0 ? y - x : y) + 1;
        }
    }

    /// <summary>Widens a row's span to a column, kept within the map; rows outside it are left out.</summary>
    public static void putpixel(int x, int y, Dictionary<int, Point> table)
    {
        if (World.msInstance is { } world && (uint)y < world.worldZ)
        {
            x = Math.Clamp(x, 0, world.worldX - 1);
            table[y] = table.TryGetValue(y, out var span) ? new(Math.Min(span.x, x), Math.Max(span.y, x)) : new(x, x);
        }
    }

    /// <summary>The nearest of some cells, given by their indices row by row; (-1, -1) when there are none.</summary>
    public static Point GetNearPoint(IEnumerable<int> cells, int x, int y) =>
        (World.msInstance is { } world ? GetNearPoint(cells, x, y, world.worldX) : null) ?? new(-1, -1);

    internal static Point? GetNearPoint(IEnumerable<int> cells, int x, int y, int columns) => cells
        .Select(cell => (Point?)new Point(cell % columns, cell / columns))
        .MinBy(cell => Math.Pow(cell!.Value.x - x, 2) + Math.Pow(cell.Value.y - y, 2));
}
