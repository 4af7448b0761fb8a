namespace Thornwake.Authoring;

public static partial class SpriteSlicer
{
    /// <summary>The corners of the last closed ring around a connected set of triangles; none when no ring closes.</summary>
    public static List<ushort> EdgeDetect(SheetData sheet, ushort[] triangles)
    {
        ushort[] faces = Array.ConvertAll(
            triangles, index => (ushort)Math.Max(getvertexindex(sheet.vertices, sheet.vertices[index]), 0));
        var edges = faces.Chunk(3).SelectMany(EdgesOf).Where(edge => getedge(edge.From, edge.To, faces, sheet.vertices))
            .ToList();
        List<ushort> outline = [];
        while (edges.Count > 0)
        {
            Orient(edges);
            if (TakeRing(edges) is { } ring)
            {
                outline = WithoutStraightCorners(ring, sheet.vertices);
            }
        }

        return outline;
    }

    /// <summary>Whether an edge has length and belongs to no more than one of the faces.</summary>
    public static bool getedge(ushort a, ushort b, IEnumerable<ushort> faces, List<Vector2> vertices) =>
        !checkVertex(vertices[a], vertices[b]) && faces.Chunk(3).Where(face => face.Length == 3).SelectMany(EdgesOf)
            .Count(edge => IsSameEdge(edge, new(a, b), vertices)) < 2;

    private static Edge[] EdgesOf(ushort[] triangle) =>
        [new(triangle[0], triangle[1]), new(triangle[1], triangle[2]), new(triangle[2], triangle[0])];

    private static bool IsSameEdge(Edge edge, Edge other, List<Vector2> vertices)
    {
        var (a, b, c, d) = (vertices[edge.From], vertices[edge.To], vertices[other.From], vertices[other.To]);
        return (checkVertex(a, c) && checkVertex(b, d)) || (checkVertex(a, d) && checkVertex(b, c));
    }

    /// <summary>Turns round each edge that starts or ends where an earlier one does.</summary>
    private static void Orient(List<Edge> edges)
    {
        for (int k = 0; k < edges.Count; k++)
        {
            foreach (var earlier in edges[..k])
            {
                edges[k] = earlier.From == edges[k].From ? edges[k].Reversed : edges[k];
                edges[k] = earlier.To == edges[k].To ? edges[k].Reversed : edges[k];
            }
        }
    }

    /// <summary>Takes out the edges that follow on from the first: their starts, or null if they do not close.</summary>
    private static List<ushort>? TakeRing(List<Edge> edges)
    {
        List<ushort> ring = [];
        for (int at = 0; at >= 0;)
        {
            var (from, to) = edges[at];
            ring.Add(from);
            edges.RemoveAt(at);
            if (ring.Contains(to))
            {
                return to == ring[0] ? ring : null;
            }

            at = edges.FindIndex(edge => edge.From == to);
        }

        return null;
    }

    private static List<ushort> WithoutStraightCorners(List<ushort> ring, List<Vector2> vertices)
    {
        var start = edgeDat.Link(ring);
        for (var node = start.child; node != start; node = node.child)
        {
            DropIfStraight(node);
        }

        return (DropIfStraight(start) ? start.parent : start).Vertices();

        bool DropIfStraight(edgeDat node)
        {
            var (before, corner, after) = (Place(node.parent), Place(node), Place(node.child));
            bool isStraight = lineIsParelle(before, corner, corner, after);
            if (isStraight)
            {
                (node.parent.child, node.child.parent) = (node.child, node.parent);
            }

            return isStraight;
        }

        Vector2 Place(edgeDat node) => vertices[node._vertexindex];
    }

    /// <summary>From one vertex to another.</summary>
    private readonly record struct Edge(ushort From, ushort To)
    {
        public Edge Reversed => new(To, From);
    }
}
