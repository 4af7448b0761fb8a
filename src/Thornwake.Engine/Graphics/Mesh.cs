using System.Runtime.InteropServices;

namespace Thornwake.Engine;

/// <summary>Vertices and one list of clockwise triangles per submesh; refilling it allocates nothing once it has grown.</summary>
/// <remarks>It is read when the frame is drawn, so all its draws of one frame show its last state.</remarks>
public sealed class Mesh
{
    private readonly List<Vertex> vertices = [];
    private readonly List<List<int>> submeshes = [];
    private int boundsVersion = -1;

    public int Key { get; } = Identity.Next();

    public string Name { get; set; } = "";

    /// <summary>Rises with every change.</summary>
    public int Version { get; private set; }

    public int VertexCount => vertices.Count;

    /// <summary>One more than the highest submesh given triangles since the mesh was cleared.</summary>
    public int SubmeshCount { get; private set; }

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>The box around the vertices.</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            if (boundsVersion != Version)
            {
                boundsVersion = Version;
                field = vertices.Count == 0 ? default : (vertices[0].Position, vertices[0].Position);
                foreach (ref readonly var vertex in Vertices)
                {
                    field = (Vector3.MinNative(field.Min, vertex.Position), Vector3.MaxNative(field.Max, vertex.Position));
                }
            }

            return field;
        }
    }

    /// <summary>Three vertex indices per triangle; empty for a submesh that does not exist.</summary>
    public ReadOnlySpan<int> Triangles(int submesh = 0) =>
        submesh < SubmeshCount ? CollectionsMarshal.AsSpan(submeshes[submesh]) : default;

    public void Clear()
    {
        Version++;
        vertices.Clear();
        for (; SubmeshCount > 0; SubmeshCount--)
        {
            submeshes[SubmeshCount - 1].Clear();
        }
    }

    /// <summary>The vertices, for changing in place.</summary>
    public Span<Vertex> EditVertices()
    {
        Version++;
        return CollectionsMarshal.AsSpan(vertices);
    }

    /// <returns>The new vertex's index.</returns>
    public int AddVertex(in Vertex vertex)
    {
        Version++;
        vertices.Add(vertex);
        return vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c, int submesh = 0) => Append(EditTriangles(submesh), a, b, c);

    /// <summary>Adds four corners, given clockwise, and their two triangles.</summary>
    public void AddQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d, int submesh = 0)
    {
        int first = vertices.Count;
        Append(vertices, a, b, c, d);
        Append(EditTriangles(submesh), first, first + 1, first + 2, first, first + 2, first + 3);
    }

    /// <summary>Replaces the vertices with white ones; texture coordinates that are not given are zero.</summary>
    public void SetVertices(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector2> uvs = default)
    {
        CollectionsMarshal.SetCount(vertices, positions.Length);
        var all = EditVertices();
        for (int i = 0; i < all.Length; i++)
        {
            all[i] = new Vertex(positions[i], i < uvs.Length ? uvs[i] : default);
        }
    }

    public void SetTriangles(ReadOnlySpan<int> indices, int submesh = 0)
    {
        var triangles = EditTriangles(submesh);
        triangles.Clear();
        triangles.AddRange(indices);
    }

    private List<int> EditTriangles(int submesh)
    {
        Version++;
        while (submeshes.Count <= submesh)
        {
            submeshes.Add([]);
        }

        SubmeshCount = Math.Max(SubmeshCount, submesh + 1);
        return submeshes[submesh];
    }

    // A list's own AddRange would take a collection expression as a new array.
    private static void Append<T>(List<T> list, params ReadOnlySpan<T> items) => list.AddRange(items);
}
