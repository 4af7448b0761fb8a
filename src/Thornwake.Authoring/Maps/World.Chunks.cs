namespace Thornwake.Authoring;

public sealed partial class World
{
    private static readonly Point3[] Touching =
        [new(0, 0, 0), new(-1, 0, 0), new(1, 0, 0), new(0, -1, 0), new(0, 1, 0), new(0, 0, -1), new(0, 0, 1)];

    private readonly PropertyBlock materialPropertyBlock = new();

    /// <summary>Which kind of chunk <see cref="initchunk"/> builds: drawn by <see cref="Render"/>, or nodes to edit.</summary>
    public bool IsPlaying { get; set; }

    public int chunkSize { get; set; } = 16;

    public int chunkWidth { get; private set; }
    public int chunkHeigt { get; private set; }
    public int chunkZHehgit { get; private set; }

    /// <summary>While editing: by column, then row, then level; null for a chunk without tiles.</summary>
    public Chunk?[] chunks { get; private set; } = [];

    /// <summary>While playing: in the same slots.</summary>
    public ChunkRenderer?[] chunkMeshes { get; private set; } = [];

    /// <summary>The chunks that wait for <see cref="RefreshUpdateChunkList"/>.</summary>
    public List<Point3> UpdateChunkList { get; } = [];

    /// <summary>The chunks that wait for <see cref="UpdateChunkAt()"/>.</summary>
    public List<Point3> chunkList { get; } = [];

    public void initchunk()
    {
        UpdateChunkList.Clear();
        chunkList.Clear();
        DestroyChunks();
        (chunkWidth, chunkHeigt, chunkZHehgit) = (ChunksOver(worldX), ChunksOver(worldY), ChunksOver(worldZ));
        int slots = chunkWidth * chunkHeigt * chunkZHehgit;
        (chunks, chunkMeshes) = (new Chunk?[IsPlaying ? 0 : slots], new ChunkRenderer?[IsPlaying ? slots : 0]);
        for (int i = 0; i < slots; i++)
        {
            makeChunk(i / chunkZHehgit / chunkHeigt, i / chunkZHehgit % chunkHeigt, i % chunkZHehgit);
        }
    }

    /// <summary>Builds a chunk from its present cells, whether or not it had anything to show before.</summary>
    public void makeChunk(int x, int y, int z)
    {
        int slot = x + chunkWidth * (z + chunkZHehgit * y);
        var first = new Point3(x * chunkSize, y * chunkSize, z * chunkSize);
        if (chunkMeshes.Length > 0)
        {
            var mesh = Chunk.GenerateChunkMesh(TileSpr, meshmodels, this, first.x, first.y, first.z);
            chunkMeshes[slot] = mesh is null ? null : new ChunkRenderer(mesh);
            return;
        }

        var chunk = chunks[slot] = chunks[slot].OrNull() ??
            new Node($"{x},{y},{z}", Node) { Position = getTilePosition(first), Layer = Layers.Chunk }
                .Add(new Chunk { Map = this, chunkX = first.x, chunkY = first.y, chunkZ = first.z });
        chunk.GenerateMesh();
        if (chunk.mesh is null)
        {
            chunk.Node.DestroyNow();
            chunks[slot] = null;
        }
    }

    public void UpdateChunk(int x, int y, int z) => QueueAround(x, y, z, UpdateChunkList);

    public void RefreshUpdateChunkList() => Rebuild(UpdateChunkList);

    public void AddUpdateBlockAt(int x, int y, int z) => QueueAround(x, y, z, chunkList);

    public void UpdateChunkAt() => Rebuild(chunkList);

    public void UpdateChunkAt(int x, int y, int z) => Rebuild(QueueAround(x, y, z, []));

    /// <summary>Draws level 0 for play: repeated to the left, to the right and downward, wherever the rig looks.</summary>
    public void Render()
    {
        Array.ForEach(chunkMeshes, static chunk => chunk?.Init());
        var corners = CameraParent.Instance.worldCorners;
        var size = new Vector2(TileGrid.Width, TileGrid.Depth) * chunkSize;
        var (left, far) = CellOf(corners[CameraParent.FarLeft]);
        var (right, near) = (CellOf(corners[CameraParent.FarRight]).x, CellOf(corners[CameraParent.NearRight]).y);
        for (int row = near; row <= Math.Min(far, -1) && chunkMeshes.Length > 0; row++)
        {
            for (int column = left; column <= right; column++)
            {
                // Rows count up the screen from the map's top edge, and chunk rows down from it.
                int slot = (column % chunkWidth + chunkWidth) % chunkWidth + chunkWidth * ((-row - 1) % chunkZHehgit);
                chunkMeshes[slot]?.InsertPosition((lefttop + size * new Vector2(column, row + 1)).OnGround());
            }
        }

        foreach (var chunk in chunkMeshes)
        {
            chunk?.Render(materialPropertyBlock);
        }

        Point CellOf(Vector3 place) => Floor((place.XZ() - lefttop) / size);
    }

    // The ground is painted, never generated, and its walls are the stage's: these six are hooks without an effect.
    public static int PerlinNoise(int x, int y, int z) => 1;

    public static void GenerateChunk() { }

    public static void DrawRect() { }

    public static void generateWallCollider() { }

    public static void generateOutWall() { }

    public static void loadmeshes() { }

    private int ChunksOver(int cells) => (cells + chunkSize - 1) / chunkSize;

    /// <summary>Adds the chunk of a cell, and those that the cell touches across a border.</summary>
    private List<Point3> QueueAround(int x, int y, int z, List<Point3> queue)
    {
        if (ChunkOf(new(x, y, z)) is null)
        {
            return queue;
        }

        foreach (var step in Touching)
        {
            if (ChunkOf(new(x + step.x, y + step.y, z + step.z)) is { } chunk && !queue.Contains(chunk))
            {
                queue.Add(chunk);
            }
        }

        return queue;
    }

    private Point3? ChunkOf(Point3 cell) =>
        (uint)cell.x < chunkWidth * chunkSize && (uint)cell.y < chunkHeigt * chunkSize &&
            (uint)cell.z < chunkZHehgit * chunkSize
            ? new(cell.x / chunkSize, cell.y / chunkSize, cell.z / chunkSize)
            : null;

    private void Rebuild(List<Point3> queue)
    {
        foreach (var (x, y, z) in queue)
        {
            makeChunk(x, y, z);
        }

        queue.Clear();
    }

    private void DestroyChunks()
    {
        Array.ForEach(chunks, chunk => chunk.OrNull()?.Node.DestroyNow());
        Array.Clear(chunks);
    }
}
