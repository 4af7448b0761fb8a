namespace Thornwake.Authoring;

/// <summary>Saves the meshes under a node as a mesh-model file, and shows such a file on a node.</summary>
public static class modelobject
{
    /// <exception cref="InvalidDataException">The format cannot hold the meshes; the old file is kept.</exception>
    public static void saveMeshModel(string path, Node root, Vector3 pivot)
    {
        var model = new MeshModelFile();
        var meshes = new List<(Material? Material, List<int> Triangles)>();
        FindChild(root, pivot, meshes, model.Vertices, model.Uvs);
        model.Submeshes.AddRange(meshes.Select(part => (part.Material?.Name ?? "", part.Triangles.ToArray())));
        AtomicFile.Write(path, model.Write());
    }

    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public static void loadMeshModel(byte[] data, Node targetObject, bool isFlip)
    {
        var model = MeshModelFile.Read(data);
        var renderer = targetObject.GetOrAdd<MeshRenderer>();
        renderer.Mesh = model.ToMesh(isFlip);
        renderer.SharedMaterials = [.. model.Submeshes.Select(submesh =>
            submesh.Material.Length == 0 ? null : Assets.Load<Material>(meshmodel.MaterialFolder + submesh.Material))];
    }

    /// <summary>Gathers the triangles under a node by material, with their vertices measured from a world point.</summary>
    public static void FindChild(
        Node root,
        Vector3 pivot,
        List<(Material? Material, List<int> Triangles)> meshes,
        List<Vector3> vertices,
        List<Vector2> uves)
    {
        foreach (var renderer in root.Tree().Where(node => node.Name != PolyObject.FloorName)
            .Select(node => node.Get<MeshRenderer>()).OfType<MeshRenderer>())
        {
            foreach (var (submesh, material) in renderer.SharedMaterials.Index())
            {
                if (!meshes.Exists(part => part.Material == material))
                {
                    meshes.Add((material, []));
                }

                if (renderer.Mesh is not { } mesh)
                {
                    continue;
                }

                int first = vertices.Count;
                foreach (var vertex in mesh.Vertices)
                {
                    vertices.Add(renderer.Node.ToWorld(vertex.Position) - pivot);
                    uves.Add(vertex.Uv);
                }

                meshes.Find(part => part.Material == material).Triangles
                    .AddRange(mesh.Triangles(submesh).ToArray().Select(index => first + index));
            }
        }
    }
}
