/*
 * Converts a mesh model between its packed bytes, editable lists and an engine mesh. The unpacked
 * payload holds a version byte, the material names, the vertices with their texture coordinates,
 * and then one triangle list for each name in the same order. Read and Write share that order and
 * the same triangle check; ToMesh builds from the lists without changing them.
 */
using System.Text;

namespace Thornwake.Game;

/// <summary>What a packed mesh-model file holds: one mesh, and a material name for each of its submeshes.</summary>
public sealed class MeshModelFile
{
    private const byte Version = 1;
    /// <summary>
    /// Five floats: three of position and two of texture coordinates.
    /// </summary>
    private const int VertexSize = 20;

    // Every count at its greatest: some 67 MB.
    private const int LongestPayload =
        4 + ushort.MaxValue * VertexSize + byte.MaxValue * (3 + byte.MaxValue + ushort.MaxValue * sizeof(int));

    public List<Vector3> Vertices { get; } = [];

    /// <summary>One for each vertex.</summary>
    public List<Vector2> Uvs { get; } = [];

    /// <summary>An empty material name stands for none.</summary>
    public List<(string Material, int[] Triangles)> Submeshes { get; } = [];

    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public static MeshModelFile Read(byte[] file)
    {
        var reader = new ByteReader(Lzma.Unpack(file, LongestPayload));
        var model = new MeshModelFile();
        reader.Byte();
        // The number of names is also the number of submeshes; the triangle lists come only after
        // the vertices.
        string[] materials = new string[reader.Byte()];
        for (int i = 0; i < materials.Length; i++)
        {
            materials[i] = reader.String(reader.Byte());
        }

        // Position and coordinates alternate, so both lists grow together and share an index.
        for (int left = reader.Fit(reader.UInt16(), VertexSize); left > 0; left--)
        {
            model.Vertices.Add(reader.Vector3());
            model.Uvs.Add(reader.Vector2());
        }

        foreach (string material in materials)
        {
            int[] triangles = new int[reader.Fit(reader.UInt16(), sizeof(int))];
            for (int i = 0; i < triangles.Length; i++)
            {
                triangles[i] = reader.Int32();
            }

            // The vertices are complete by now, so the indices can be checked against their count.
            model.CheckTriangles(triangles);
            model.Submeshes.Add((material, triangles));
        }

        return reader.Remaining == 0 ? model : throw new InvalidDataException($"{reader.Remaining} bytes follow the model");
    }

    /// <exception cref="InvalidDataException">The format cannot hold the model.</exception>
    public byte[] Write()
    {
        using var payload = new MemoryStream();
        using var writer = new BinaryWriter(payload);
        writer.Write(Version);
        writer.WriteCount8(Submeshes.Count, "submeshes");
        foreach (byte[] name in Submeshes.Select(submesh => Encoding.UTF8.GetBytes(submesh.Material)))
        {
            writer.WriteCount8(name.Length, "bytes of a material name");
            writer.Write(name);
        }

        writer.WriteCount16(Vertices.Count, "vertices");
        // Uvs must have an entry for each vertex, as both are read at the same index.
        for (int i = 0; i < Vertices.Count; i++)
        {
            writer.WriteFloats(Vertices[i].X, Vertices[i].Y, Vertices[i].Z, Uvs[i].X, Uvs[i].Y);
        }

        foreach (var (_, triangles) in Submeshes)
        {
            // Refuses what Read would reject, before these triangles are written.
            CheckTriangles(triangles);
            writer.WriteCount16(triangles.Length, "indices of a submesh");
            Array.ForEach(triangles, writer.Write);
        }

        return Lzma.Pack(payload.ToArray());
    }

    /// <param name="isFlip">Mirrors the model in x, keeping its triangles facing the same side.</param>
    public Mesh ToMesh(bool isFlip)
    {
        var mesh = new Mesh();
        mesh.SetVertices([.. Vertices.Select(vertex => isFlip ? vertex.WithX(-vertex.X) : vertex)], [.. Uvs]);
        for (int i = 0; i < Submeshes.Count; i++)
        {
            // A copy, because the swap below would otherwise turn the stored triangles and spoil
            // the next call. Mirroring in x reverses the winding; exchanging the first and third
            // index, (0, 1, 2) to (2, 1, 0), restores it.
            int[] triangles = [.. Submeshes[i].Triangles];
            for (int first = 0; isFlip && first < triangles.Length; first += 3)
            {
                (triangles[first], triangles[first + 2]) = (triangles[first + 2], triangles[first]);
            }

            mesh.SetTriangles(triangles, i);
        }

        return mesh;
    }

    /// <summary>
    /// The cast to uint turns a negative index into a huge one, so a single comparison covers both
    /// ends: -1 becomes 4294967295. An empty list passes.
    /// </summary>
    private void CheckTriangles(int[] triangles)
    {
        if (triangles.Length % 3 != 0 || triangles.Any(index => (uint)index >= Vertices.Count))
        {
            throw new InvalidDataException($"a submesh is not whole triangles over its {Vertices.Count} vertices");
        }
    }
}
