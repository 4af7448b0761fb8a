namespace Thornwake.Authoring;

/// <summary>The map that is being edited, and what shows it in the scene.</summary>
public sealed partial class World : Component, IEditedMap
{
    private const int FirstSize = 32;
    private const int QuartersPerTile = 4;

    [PerRun] private static World? instance;

    // Every record stays here, whether or not something can show it, so that saving loses nothing.
    private MapFile map = new(FirstSize, FirstSize, FirstSize);

    /// <summary>The first editor that was enabled.</summary>
    public static World? msInstance => instance.OrNull();

    public int worldX => map.worldX;
    public int worldY => map.worldY;
    public int worldZ => map.worldZ;

    /// <inheritdoc cref="MapFile.data"/>
    public int[] data => map.data;

    /// <inheritdoc cref="MapFile.attribute"/>
    public byte[] attribute => map.attribute;

    /// <inheritdoc cref="MapFile.tileheight"/>
    public float[] tileheight => map.tileheight;

    /// <summary>Object blocks on the quarter-tile grid of level 0, row by row; they are not saved.</summary>
    public int[] objectData { get; private set; } = new int[QuartersPerTile * QuartersPerTile * FirstSize * FirstSize];

    /// <inheritdoc cref="MapFile.TileTableName"/>
    public string tileTable { get => map.TileTableName; set => map.TileTableName = value; }

    /// <inheritdoc cref="MapFile.TileTableName"/>
    public string propTable { get => map.PropTableName; set => map.PropTableName = value; }

    public meshmodel meshmodels { get; private set; } = new();

    public Dictionary<long, TileDat> TileSpr { get; private set; } = [];

    public Dictionary<long, MapObjectDat> objectSpr { get; private set; } = [];

    /// <summary>The templates that can be placed.</summary>
    public Dictionary<long, MapPrefabObjectDat> mapPrefabs { get; private set; } = [];

    /// <summary>The sprite animations that stand for NPCs.</summary>
    public Dictionary<long, MapPrefabObjectDat> NpcFigures { get; private set; } = [];

    public CloudGroup? clouds { get; set; }

    public void SetInstance() => instance = msInstance ?? this;

    /// <summary>Empties every cell, keeping the size and what is placed.</summary>
    public void initdata()
    {
        foreach (var cells in new Array[] { data, attribute, tileheight, objectData })
        {
            Array.Clear(cells);
        }
    }

    /// <summary>Forgets the chunk objects without destroying them, and empties the list of NPCs.</summary>
    public void initgame()
    {
        Array.Clear(chunks);
        npcs.Clear();
    }

    public void newgame()
    {
        chunkList.Clear();
        RegionPoint.Clear();
        initchunk();
    }

    /// <summary>Replaces the tiles with the first bytes, which become layer 0.</summary>
    public int setData(int X, int Y, int Z, byte[] bytes, int offset)
    {
        Array.Clear(data);
        Array.Copy(bytes, data, X * Y * Z);
        initchunk();
        return offset;
    }

    public void tileInit()
    {
        meshmodels = new meshmodel();
        tiletablematching();
        DestroyChunks();
    }

    public void tiletablematching()
    {
        meshmodels.Clear();
        TileSpr = TileSet.Load(meshmodels);
        objectSpr = propTable.Length > 0 ? PropTable.Load(propTable, meshmodels) : [];
        mapPrefabs = MapPrefabObjectDat.LoadTable(MapPrefabObjectDat.TemplateTable);
        NpcFigures = MapPrefabObjectDat.LoadTable(MapPrefabObjectDat.NpcTable);
    }

    public void releasechilds() => Node.DestroyChildren();

    public void releasechunk() => Array.ForEach([.. Node.Children], child => child.DestroyNow());

    public void Process(float delta) => clouds?.process(delta);

    protected override void OnEnable() => SetInstance();
}
