namespace Thornwake.Game;

/// <summary>Shows one cube of the edited map's cells at its node, where the pointer can hit it.</summary>
public sealed partial class Chunk : Component
{
    private const int ObjectCellsPerTile = 4;

    /// <summary>The first cell of the cube.</summary>
    public int chunkX, chunkY, chunkZ;

    public required IEditedMap Map { get; init; }

    /// <summary>Null while the cube holds nothing to draw.</summary>
    public Mesh? mesh { get; private set; }

    /// <summary>Builds the mesh again from the map's present cells.</summary>
    public void GenerateMesh() => UpdateMesh(MakeLand());

    /// <summary>Merges the cube's tiles; null when it holds nothing to draw.</summary>
    public MeshData? MakeLand() => GenerateChunkMesh(Map.TileSpr, Map.meshmodels, Map, chunkX, chunkY, chunkZ);

    /// <summary>Shows a mesh, and has the pointer hit it.</summary>
    public void UpdateMesh(MeshData? built)
    {
        var renderer = Node.GetOrAdd<MeshRenderer>();
        renderer.Mesh = Node.GetOrAdd<MeshCollider>().Mesh = mesh = built?.mesh;
        renderer.SharedMaterials = built?.materials ?? [];
    }

    /// <summary>The tile id of a cell of the cube; -1 when it is empty.</summary>
    public int Block(int x, int y, int z, int layer) => BlockTr(x, y, z, layer) - 1;

    /// <summary>The stored value of a cell of the cube.</summary>
    public int BlockTr(int x, int y, int z, int layer) => Map.Block(x + chunkX, y + chunkY, z + chunkZ, layer);

    public int BlockObject(int x, int y, int z) => Map.BlockObject(
        x + ObjectCellsPerTile * chunkX, y + ObjectCellsPerTile * chunkY, z + ObjectCellsPerTile * chunkZ);

    protected override void OnStart() => GenerateMesh();
}
