namespace Thornwake.Game;

/// <summary>A textured strip on the ground between two points; it shows in the frames in which it is rendered.</summary>
public sealed class FloorLine
{
    public readonly float width;
    public readonly MeshData md;

    // World units along the strip for one repeat of the texture.
    private const float TextureLength = 0.32f;
    private const float Lift = 0.01f;

    // Both windings, so that it shows from either side.
    private static readonly int[] faces = [0, 1, 2, 3, 0, 2, 2, 1, 0, 2, 0, 3];
    private static readonly Vector2[] uves = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)];

    private readonly Mesh mesh = new();
    private readonly Material? material;

    public FloorLine(float width, Vector3 from, Vector3 to, Material? material)
    {
        (this.width, this.material) = (width, material);
        md = new MeshData { mesh = mesh, materials = [material] };
        mesh.SetTriangles(faces);
        Reset(from, to);
    }

    /// <summary>Moves the ends. The texture's scale belongs to the material, so strips that share one share it.</summary>
    public void Reset(Vector3 from, Vector3 to)
    {
        var half = util.Perp((from - to).Unit()) * (width * 0.5f);
        mesh.SetVertices([from + half, to + half, to - half, from - half], uves);
        material?.SetTextureScale(Material.BaseMap, new Vector2(Vector3.Distance(from, to) / TextureLength, 1f));
    }

    public void Render() => RenderFactory.dynamicRenderer.insertMesh(md, Vector3.UnitY * Lift);
}
