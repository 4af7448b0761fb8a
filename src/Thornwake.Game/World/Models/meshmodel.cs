namespace Thornwake.Game;

/// <summary>Reads mesh models and keeps those of one owner by name.</summary>
public sealed class meshmodel
{
    public const string TileFolder = "tilemesh/";
    public const string PropFolder = "buildingmesh/";
    public const string FlipBookFolder = "FieldMesh/";
    public const string MaterialFolder = "materials/";

    // Models may name the material "materials/tiles" by this.
    private const string TileAlias = "tile";

    private readonly Dictionary<string, MeshData> meshes = [];

    /// <summary>The name under which a model is cached.</summary>
    public static string KeyOf(string filename, bool isFlip)
    {
        string name = filename[(filename.LastIndexOf('/') + 1)..];
        return isFlip ? name + "-flip" : name;
    }

    /// <summary>Reads a model afresh; null when it is missing or damaged.</summary>
    public static MeshData? Load(string filename, bool isFlip) =>
        Assets.ReadBinary(filename, MeshModelFile.Read) is { } model
            ? new MeshData
            {
                mesh = model.ToMesh(isFlip),
                materials = [.. model.Submeshes.Select(submesh => FindMaterial(submesh.Material))],
            }
            : null;

    /// <returns>Whether the model is now cached, under <see cref="KeyOf"/>.</returns>
    public bool LoadAndCache(string filename, bool isFlip)
    {
        string key = KeyOf(filename, isFlip);
        return meshes.ContainsKey(key) || (Load(filename, isFlip) is { } model && meshes.TryAdd(key, model));
    }

    public MeshData? GetMesh(string name) => meshes.GetValueOrDefault(name);

    /// <summary>Stores a mesh unless the name is taken.</summary>
    public void Cache(string name, Mesh? mesh, Material?[] materials) =>
        meshes.TryAdd(name, new MeshData { mesh = mesh, materials = materials });

    public void Clear() => meshes.Clear();

    private static Material? FindMaterial(string storedName)
    {
        if (storedName.Length == 0)
        {
            return null;
        }

        string name = storedName.Replace(" (Instance)", "");
        Log.Trace($"Load Material:{name}");
        var material = Assets.Load<Material>(MaterialFolder + (name == TileAlias ? "tiles" : name));
        if (material is null)
        {
            Log.Error($"Mateirela Error:{name}");
        }

        return material;
    }
}
