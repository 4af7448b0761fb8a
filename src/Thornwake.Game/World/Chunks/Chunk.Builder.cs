/*
 * GenerateChunkMesh walks the cells and layers of a cube and has InsertTile append each tile's
 * model to one growing mesh. InsertTile asks MaterialOf which material a submesh gets, and the
 * shared materials list decides the submesh number, so list and submeshes stay in step.
 */
namespace Thornwake.Game;

public sealed partial class Chunk
{
    /// <summary>Merges the cube of cells from (px, py, pz) into one mesh with a submesh per material.</summary>
    /// <returns>Null when the cube holds nothing to draw.</returns>
    public static MeshData? GenerateChunkMesh(
        Dictionary<long, TileDat> tiles, meshmodel meshmodels, IChunkSource map, int px, int py, int pz)
    {
        var mesh = new Mesh();
        var materials = new List<Material>();
        int size = map.chunkSize;
        for (int cell = 0; cell < size * size * size; cell++)
        {
            // z runs fastest, then y, then x: with size 16, cell 291 is (1, 2, 3).
            var (x, y, z) = (cell / size / size, cell / size % size, cell % size);
            for (int layer = 0; layer < MapFile.Layers; layer++)
            {
                int value = map.Block(px + x, py + y, pz + z, layer);
                if (value <= 0)
                {
                    continue;
                }

                if (!tiles.TryGetValue(value - 1, out var tile))
                {
                    Log.Error($"Not Fouind Tile:{value - 1}");
                }
                else if (meshmodels.GetMesh(meshmodel.KeyOf(tile.tilename, tile.isFlip)) is { } model)
                {
                    // Positions count from the cube's own first cell, not from px, py, pz, so
                    // whoever draws the mesh has to place it.
                    InsertTile(mesh, materials, tile, model, TileGrid.Corner(x, y, z + 1), layer);
                }
            }
        }

        return materials.Count == 0 ? null : new MeshData { mesh = mesh, materials = [.. materials] };
    }

    private static void InsertTile(
        Mesh chunk, List<Material> materials, TileDat tile, MeshData model, Vector3 corner, int layer)
    {
        if (model is not { mesh: { } mesh, materials: { } slots })
        {
            return;
        }

        // Taken before the model's vertices are added, to shift its indices: after 8 earlier
        // vertices, index 2 becomes 10.
        int first = chunk.VertexCount;
        foreach (ref readonly var vertex in mesh.Vertices)
        {
            chunk.AddVertex(new Vertex(corner + vertex.Position, vertex.Uv));
        }

        for (int from = 0; from < mesh.SubmeshCount; from++)
        {
            if (MaterialOf(tile, slots, from, layer) is not { } material)
            {
                continue;
            }

            if (!materials.Contains(material))
            {
                materials.Add(material);
            }

            // Tiles with the same material share this submesh, which is the material's place in
            // the list.
            int to = materials.IndexOf(material);
            var triangles = mesh.Triangles(from);
            for (int i = 0; i < triangles.Length; i += 3)
            {
                chunk.AddTriangle(first + triangles[i], first + triangles[i + 1], first + triangles[i + 2], to);
            }
        }
    }

    /// <summary>
    /// A sprite tile's layer material is swapped for the slot of its layer, or slot 0 when there
    /// are too few: layer 2 of two slots gives slot 0. A submesh without a slot gets null and is
    /// left out.
    /// </summary>
    private static Material? MaterialOf(TileDat tile, Material?[] slots, int submesh, int layer)
    {
        var material = submesh < slots.Length ? slots[submesh] : null;
        return tile.isSprite && material?.Name.StartsWith(TileSet.LayerMaterial, StringComparison.Ordinal) == true
            ? slots[layer < slots.Length ? layer : 0]
            : material;
    }
}
