namespace Thornwake.Game;

/// <summary>A mesh and one material per submesh.</summary>
public sealed class MeshData
{
    public Mesh? mesh;
    public Material?[]? materials;
}
