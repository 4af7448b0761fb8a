namespace Thornwake.Game;

/// <summary>A mesh and one material per submesh.</summary>
public sealed class MeshData
{
    public Mesh? mesh;
    public Material?[]? materials;

    /// <summary>The same mesh with copies of the materials.</summary>
    public MeshData Copy() => new() { mesh = mesh, materials = materials?.Select(material => material?.Copy()).ToArray() };
}
