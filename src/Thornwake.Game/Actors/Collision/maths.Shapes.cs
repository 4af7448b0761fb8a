/*
 * Adds box and edge helpers to the collision arithmetic: the overlap of two whole-number
 * rectangles, the box around two, and the triangle edge that best matches a wall. They keep no
 * state and hand results back through their parameters.
 */
namespace Thornwake.Game;

public static partial class maths
{
    /// <summary>Whether two rectangles overlap; a <paramref name="dst"/> that is there becomes the overlap.</summary>
    public static bool rectangle_clip(rectangle_type rect1, rectangle_type rect2, ref rectangle_type? dst)
    {
        int x = Math.Max(rect1.XPosition, rect2.XPosition);
        int y = Math.Max(rect1.YPosition, rect2.YPosition);
        int width = Math.Min(rect1.XEnd, rect2.XEnd) - x;
        int height = Math.Min(rect1.YEnd, rect2.YEnd) - y;
        // Far edges are exclusive, so rectangles that only touch give 0 and do not overlap. X 0 to
        // 10 against 8 to 13 gives x 8, width 2.
        if (width <= 0 || height <= 0)
        {
            return false;
        }

        if (dst is not null)
        {
            // Replaces the caller's reference; the rectangle it passed in is not written to.
            dst = new rectangle_type { XPosition = x, YPosition = y, Width = width, Height = height };
        }

        return true;
    }

    public static void enclosing_box(rectangle_type rect1, rectangle_type rect2, rectangle_type dst)
    {
        // Everything is worked out before dst is written, so dst may be rect1 or rect2.
        int x = Math.Min(rect1.XPosition, rect2.XPosition);
        int y = Math.Min(rect1.YPosition, rect2.YPosition);
        (dst.XPosition, dst.YPosition, dst.Width, dst.Height) =
            (x, y, Math.Max(rect1.XEnd, rect2.XEnd) - x, Math.Max(rect1.YEnd, rect2.YEnd) - y);
    }

    /// <summary>Finds the triangle edge whose ends lie nearest to the wall's; the first of equal ones wins.</summary>
    public static void find_closest_edge(
        ramp_plane_type[] planes, int planeCount, wall_point_type wall, out Vector2 lineEnd, out Vector2 lineStart)
    {
        (lineEnd, lineStart) = (Vector2.Zero, Vector2.Zero);
        float least = float.PositiveInfinity;
        foreach (var plane in planes.AsSpan(0, planeCount))
        {
            ReadOnlySpan<Vector2> corners = [plane.V1, plane.V2, plane.V3, plane.V1];
            for (int i = 0; i < 3; i++)
            {
                // Direction counts: Pt0 pairs with the edge's first corner. For a wall from (0,0)
                // to (4,0), an edge from (4,0) to (0,0) scores 8, not 0.
                float distance = Vector2.Distance(wall.Pt0, corners[i]) + Vector2.Distance(wall.Pt1, corners[i + 1]);
                if (distance < least)
                {
                    (least, lineEnd, lineStart) = (distance, corners[i], corners[i + 1]);
                }
            }
        }
    }
}
