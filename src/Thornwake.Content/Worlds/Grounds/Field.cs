namespace Thornwake.Content;

/// <summary>How many tiles each corner of a map's cells lies inside a region; negative outside. It wraps round.</summary>
internal sealed class Field(int columns, int rows)
{
    // Distances are rounded to a few steps, so that the same edge tiles come up again and again.
    private const float Step = 1f / 3f;
    private const float Farthest = 2.5f * Step;

    // The view foreshortens the ground, so patches look right when they are wider than deep.
    private static readonly Vector2 PatchShape = new(1.2f, 0.8f);
    private static readonly Vector2 WanderGrain = new(6f);

    private readonly float[] depths = [.. Enumerable.Repeat(-Farthest, columns * rows)];

    private Vector2 Size => new(columns, rows);

    /// <summary>At a point in tiles from the left top corner.</summary>
    public float At(Vector2 point)
    {
        var (x, y) = (Maths.FloorToInt(point.X), Maths.FloorToInt(point.Y));
        var (left, right) = (Noise.Wrap(x, columns), Noise.Wrap(x + 1, columns));
        var (top, bottom) = (Noise.Wrap(y, rows) * columns, Noise.Wrap(y + 1, rows) * columns);
        return float.Lerp(
            float.Lerp(depths[top + left], depths[top + right], point.X - x),
            float.Lerp(depths[bottom + left], depths[bottom + right], point.X - x),
            point.Y - y);
    }

    public Field Add(Patches patches, Noise noise)
    {
        float[] heights = [.. Corners().Select(Height).Order()];
        float shore = heights[(int)(Maths.Clamp01(1f - patches.Cover) * (heights.Length - 1))];
        return Merge(clears: false, corner =>
        {
            var slope = new Vector2(
                Height(corner + Vector2.UnitX) - Height(corner - Vector2.UnitX),
                Height(corner + Vector2.UnitY) - Height(corner - Vector2.UnitY));
            return (Height(corner) - shore) / MathF.Max(slope.Length() / 2f, 0.15f / patches.Size);
        });

        float Height(Vector2 corner) => noise.Cloudy(corner, PatchShape * patches.Size, Size);
    }

    /// <param name="line">The area's points, from the left top corner.</param>
    public Field Add(Area area, Vector2[] line, Noise noise)
    {
        Vector2[] points = [.. Smoothed(line)];
        return Merge(area.Clears, corner =>
        {
            float distance = points.Min(point =>
            {
                var apart = corner - point;
                var over = Vector2.Abs(apart - Vector2.Round(apart / Size) * Size) - area.Box;
                return Vector2.Max(over, Vector2.Zero).Length() + MathF.Min(MathF.Max(over.X, over.Y), 0f);
            });
            return area.Radius - distance + (noise.Cloudy(corner, WanderGrain, Size) - 0.5f) * 3f * area.Wander;
        });
    }

    /// <summary>Points along a Catmull-Rom spline, at most half a tile or so apart.</summary>
    private static IEnumerable<Vector2> Smoothed(Vector2[] line)
    {
        for (int i = 0; i + 1 < line.Length; i++)
        {
            var (a, b, c, d) = (line[Math.Max(i - 1, 0)], line[i], line[i + 1], line[Math.Min(i + 2, line.Length - 1)]);
            for (float t = 0f; t < 1f; t += 0.5f / Vector2.Distance(b, c))
            {
                yield return b + 0.5f * t * (c - a + t * (2f * a - 5f * b + 4f * c - d + t * (3f * (b - c) + d - a)));
            }
        }

        yield return line[^1];
    }

    private IEnumerable<Vector2> Corners() =>
        Enumerable.Range(0, depths.Length).Select(i => new Vector2(i % columns, i / columns));

    private Field Merge(bool clears, Func<Vector2, float> depthAt)
    {
        foreach (var (i, corner) in Corners().Index())
        {
            float depth = Math.Clamp((MathF.Floor(depthAt(corner) / Step) + 0.5f) * Step, -Farthest, Farthest);
            depths[i] = clears ? MathF.Min(depths[i], -depth) : MathF.Max(depths[i], depth);
        }

        return this;
    }
}
