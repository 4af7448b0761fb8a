namespace Thornwake.Game;

/// <summary>One map of the world, cut into cubes of cells that are each drawn as one mesh.</summary>
public sealed partial class WorldChunk : IChunkSource
{
    private const int LargestChunk = 16;
    private const int UnreadSize = 32;

    // A map narrower than this along an axis on which the world repeats it is built into chunks of several copies,
    // so that it takes as few instances to draw as a large map.
    private const int NarrowestChunk = 8;

    // In world units. A stray vertex in a prop's model must not bring countless copies of the map into view.
    private const float LongestOverhang = 16f;

    private readonly Dictionary<int, ChunkRenderer> mapObjectChunk = [];
    private readonly List<mapobject> animated = [];
    private readonly (bool Across, bool Along) repeated;
    private MapFile? map;

    // The box around all its props' meshes, which can reach out of the map.
    private (Vector3 Min, Vector3 Max) overhang;

    /// <param name="repeated">Whether the world draws the map again and again across (x) and along (z).</param>
    public WorldChunk(string filename, InfinityWorld world, (bool Across, bool Along) repeated = default)
    {
        this.repeated = repeated;
        LoadFromResource(MapFile.Folder + filename);
        InitChunk(world);
    }

    public int worldX => map?.worldX ?? UnreadSize;
    public int worldY => map?.worldY ?? UnreadSize;
    public int worldZ => map?.worldZ ?? UnreadSize;

    /// <summary>Its width and depth in world units.</summary>
    public Vector2 Size => new(worldX * TileGrid.Width, worldZ * TileGrid.Depth);

    public IReadOnlyList<MapObjectGameDat> mapobject => map?.mapobject ?? [];

    public int chunkSize { get; private set; } = LargestChunk;
    public int chunkWidth { get; private set; }
    public int chunkHeigt { get; private set; }
    public int chunkZHehgit { get; private set; }

    /// <summary>By column, then row, then level; null for a chunk without tiles.</summary>
    public ChunkRenderer?[] chunkMeshes { get; private set; } = [];

    /// <summary>The copies of the map, across and along, that lie side by side in its chunks; 1 unless it is small.</summary>
    public (int X, int Z) copiesPerBlock { get; private set; } = (1, 1);

    /// <summary>The x and z of its left top corner when it is centred on the origin.</summary>
    public Vector2 lefttop => Size * new Vector2(-0.5f, 0.5f);

    /// <summary>Where the left top corner of its first copy is drawn.</summary>
    public Vector3 putposition { get; set; }

    public void LoadFromResource(string path)
    {
        map = Assets.ReadBinary(path, MapFile.Read);
        if (map is null && !Assets.Exists(path, Assets.BinaryExtension))
        {
            Log.Error($"LoadFromResource Map:{path}");
        }
    }

    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public void LoadFromMemory(byte[]? dat) => map = dat is null ? map : MapFile.Read(dat);

    public int Block(int x, int y, int z, int layer) => map?.Block(x, y, z, layer) ?? 0;

    public Vector3 getTileHalfPositionCenter(Point3 pos) => lefttop.OnGround() + TileGrid.HalfCenter(pos);

    /// <summary>Builds the chunks' meshes from a world's tiles.</summary>
    public void InitChunk(InfinityWorld world)
    {
        copiesPerBlock = (CopiesOver(worldX, repeated.Across), CopiesOver(worldZ, repeated.Along));
        var (columns, rows) = (worldX * copiesPerBlock.X, worldZ * copiesPerBlock.Z);
        chunkSize = Math.Min(LargestChunk, Math.Min(columns, rows));
        (chunkWidth, chunkHeigt, chunkZHehgit) = (ChunksOver(columns), ChunksOver(worldY), ChunksOver(rows));
        chunkMeshes = new ChunkRenderer?[chunkWidth * chunkHeigt * chunkZHehgit];
        var block = new CopyBlock(this);
        for (int slot = 0; slot < chunkMeshes.Length; slot++)
        {
            var (x, y, z) = FirstCell(slot);
            if (Chunk.GenerateChunkMesh(world.TileSpr, world.meshmodels, block, x, y, z) is { } mesh)
            {
                chunkMeshes[slot] = new ChunkRenderer(mesh) { Floor = ChunkFloor.Of(mesh.mesh!, world.TileSpr, block, FirstCell(slot)) };
            }
        }
    }

    internal void AddStillProp(MapObjectGameDat placement, MeshData model)
    {
        if (!mapObjectChunk.TryGetValue(placement.objIndex, out var renderer))
        {
            mapObjectChunk[placement.objIndex] = renderer = new ChunkRenderer(model);
            AllowFor(renderer.Mesh);
        }

        renderer.InsertPosition(TileGrid.HalfCenter(placement.pos));
    }

    internal void AddAnimatedProp(mapobject prop)
    {
        animated.Add(prop);
        Array.ForEach(prop.meshes, AllowFor);
    }

    private void AllowFor(Mesh prop) => overhang = (
        Vector3.Clamp(prop.Bounds.Min, new Vector3(-LongestOverhang), overhang.Min),
        Vector3.Clamp(prop.Bounds.Max, overhang.Max, new Vector3(LongestOverhang)));

    private static int CopiesOver(int cells, bool isRepeated) =>
        isRepeated && cells < NarrowestChunk ? (LargestChunk + cells - 1) / cells : 1;

    private int ChunksOver(int cells) => (cells + chunkSize - 1) / chunkSize;

    private Point3 FirstCell(int slot) => new(
        slot % chunkWidth * chunkSize,
        slot / chunkWidth / chunkZHehgit * chunkSize,
        slot / chunkWidth % chunkZHehgit * chunkSize);

    /// <summary>The cells of copies of a map that lie side by side, as its chunks are built from them.</summary>
    private sealed class CopyBlock(WorldChunk map) : IChunkSource
    {
        public int chunkSize => map.chunkSize;

        public int Block(int x, int y, int z, int layer) =>
            x < map.worldX * map.copiesPerBlock.X && z < map.worldZ * map.copiesPerBlock.Z
                ? map.Block(x % map.worldX, y, z % map.worldZ, layer)
                : 0;
    }
}
