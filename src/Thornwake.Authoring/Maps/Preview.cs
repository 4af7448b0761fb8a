namespace Thornwake.Authoring;

/// <summary>Puts entries of the editor's mesh cache on nodes.</summary>
internal static class Preview
{
    /// <summary>Shows nothing without an editor, or when it has no such entry.</summary>
    public static void Show(Node node, string meshName)
    {
        var model = World.msInstance?.meshmodels.GetMesh(meshName);
        var renderer = node.GetOrAdd<MeshRenderer>();
        (renderer.Mesh, renderer.SharedMaterials) = (model?.mesh, model?.materials ?? []);
    }
}
