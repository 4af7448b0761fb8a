namespace Thornwake.Game;

public sealed partial class ingamemanager
{
    /// <summary>The actions loaded so far, by file.</summary>
    public Dictionary<string, characterSOcontainer> actionContainers { get; } = [];

    /// <summary>The sprite animations loaded so far, by file; units draw with clones of them.</summary>
    public Dictionary<string, Avarta> animations { get; } = [];

    /// <summary>The bar over a hurt monster.</summary>
    public MeshData hpbarMeshData { get; } = MakeHpBar(halfWidth: 0.07f, halfHeight: 0.01f);

    /// <summary>A renderer of its own for one sprite animation.</summary>
    public Avarta CloneAnimation(string filename)
    {
        if (!animations.TryGetValue(filename, out var shared))
        {
            animations[filename] = shared = new Avarta();
            shared.setAnimations(1);
            shared.loadAnimations(0, filename, isFloor: false);
        }

        return shared.clone();
    }

    private static MeshData MakeHpBar(float halfWidth, float halfHeight)
    {
        Vector2[] uvs = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One];
        var half = new Vector2(halfWidth, halfHeight);
        var mesh = new Mesh();
        mesh.SetVertices(Array.ConvertAll(uvs, uv => new Vector3(2f * half * uv - half, 0f)), uvs);
        mesh.SetTriangles([0, 2, 1, 1, 2, 3]);
        return new MeshData { mesh = mesh, materials = [Assets.Load<Material>(ActorMaterials.HpBar)] };
    }
}
