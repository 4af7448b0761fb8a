namespace Thornwake.Authoring;

public static partial class SpriteSlicer
{
    // The share of a part's area by which rounding may make new triangles differ from it.
    private const double AreaTolerance = 1e-5;

    public static void Combine()
    {
        foreach (var sheet in sheets.Values)
        {
            Combine(sheet);
        }
    }

    /// <summary>Makes one mesh of the pieces, from which slicing then starts again.</summary>
    public static void Combine(SheetData sheet)
    {
        if (sheet.slicedtriangle is [var only])
        {
            sheet.triangle = [.. only];
            return;
        }

        sheet.triangle = [.. MergedPieces(sheet).SelectMany(piece => getpiece(sheet, piece))
            .SelectMany(part => Simplest(sheet, part))];
        vertexoptimize(sheet);
        sheet.ResetSlice();
    }

    /// <summary>Keeps one vertex for each place that a triangle uses, in order of first use.</summary>
    public static void vertexoptimize(SheetData sheet)
    {
        List<Vector2> kept = [];
        for (int i = 0; i < sheet.triangle.Count; i++)
        {
            var place = sheet.vertices[sheet.triangle[i]];
            if (getvertexindex(kept, place) < 0)
            {
                kept.Add(place);
            }

            sheet.triangle[i] = (ushort)getvertexindex(kept, place);
        }

        sheet.vertices = kept;
    }

    /// <summary>Sorts triangles into the parts that hang together by their edges.</summary>
    public static List<ushort[]> getpiece(SheetData sheet, ushort[] triangles)
    {
        List<ushort[]> left = [.. triangles.Chunk(3)], parts = [];
        while (left is [var seed, ..])
        {
            left.RemoveAt(0);
            List<ushort> part = [.. seed];
            getvisivleTri(seed, part);
            parts.Add([.. part]);
        }

        return parts;

        void getvisivleTri(ushort[] from, List<ushort> part)
        {
            var found = left.FindAll(other =>
                EdgesOf(from).Any(edge => EdgesOf(other).Any(twin => IsSameEdge(edge, twin, sheet.vertices))));
            part.AddRange(found.SelectMany(triangle => triangle));
            left.RemoveAll(found.Contains);
            found.ForEach(triangle => getvisivleTri(triangle, part));
        }
    }

    /// <summary>The pieces, with each vertex replaced by the first one at its place.</summary>
    private static List<ushort[]> MergedPieces(SheetData sheet)
    {
        List<endvertex> ends = [];
        foreach (var vertex in sheet.vertices)
        {
            ends.Add(new(vertex, ends.FindIndex(earlier => checkVertex(earlier.vertex, vertex))));
        }

        return sheet.slicedtriangle.ConvertAll(
            piece => Array.ConvertAll(piece, at => ends[at].index < 0 ? at : (ushort)ends[at].index));
    }

    /// <summary>New triangles for a part if they are fewer and cover just what it covers, or else its own.</summary>
    private static ushort[] Simplest(SheetData sheet, ushort[] part)
    {
        var outline = EdgeDetect(sheet, part);
        if (outline.Count <= 2 || !checkVertex(getbound(outline, sheet), getbound(part, sheet)))
        {
            return part;
        }

        // The area gives away a hole that was filled, and a shallow corner that was cut off with its pixels.
        ushort[] clipped = ClipEars(sheet, outline);
        return clipped.Length > 0 && clipped.Length < part.Length &&
            Math.Abs(Area(clipped) - Area(part)) <= Area(part) * AreaTolerance ? clipped : part;

        double Area(ushort[] triangles) => triangles.Chunk(3)
            .Sum(corners => Math.Abs(Plane2D.Winding([.. corners.Select(index => sheet.vertices[index])])));
    }

    /// <summary>Triangles for all of a clockwise outline, or none.</summary>
    private static ushort[] ClipEars(SheetData sheet, List<ushort> outline)
    {
        var ring = outline.ConvertAll(index => new endpoint(index));
        List<ushort> triangles = [];
        for (int start = 0, passes = 0; passes < ring.Count;)
        {
            var (first, tip, last) = Polygon.CornerFrom(ring, start);
            var (a, b, c) = (Place(ring[first]), Place(ring[tip]), Place(ring[last]));
            bool isClockwiseCorner = maths.cross(b - a, c - a) < 0f;
            if (isClockwiseCorner && !checkIntersect(outline, outline[last], outline[first], sheet))
            {
                ring.ForEach(entry => entry.visible = true);
                triangles.Clear();
                start = ++passes;
            }
            else if (!isClockwiseCorner || ring.Exists(other => other.visible && Plane2D.Holds(a, b, c, Place(other))))
            {
                passes += tip < start ? 1 : 0;
                start = tip;
            }
            else
            {
                triangles.AddRange([outline[first], outline[tip], outline[last]]);
                (ring[tip].visible, start) = (false, last);
                if (getVisibleEndPoint(ring) <= 2)
                {
                    return [.. triangles];
                }
            }
        }

        return [];

        Vector2 Place(endpoint entry) => sheet.vertices[entry.index];
    }
}
