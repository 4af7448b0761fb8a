namespace Thornwake.Authoring;

// A file is read whole before anything changes, so one that throws InvalidDataException leaves the map as it was.
public sealed partial class World
{
    /// <summary>The regions of the map that was last looked at for composing, in its own cells.</summary>
    public IReadOnlyList<RegionDat> tempRegionDat { get; private set; } = [];

    /// <summary>Where that map would go, in columns and rows.</summary>
    public int putx, puty, putwidth, putheight;

    public void Load(string path, bool isEditor) => LoadFromMemory(File.ReadAllBytes(path), isEditor, isPrevVer: false);

    /// <summary>Loads a file of the older layout, which has no attributes.</summary>
    public void Import(string path) => LoadFromMemory(File.ReadAllBytes(path), isEditor: true, isPrevVer: true);

    public void LoadFromResource(string path, bool isEditor) => LoadFromMemory(Resource(path), isEditor, isPrevVer: false);

    public void LoadFromMemory(byte[]? bytes, bool isEditor, bool isPrevVer)
    {
        if (bytes is not null)
        {
            Open(MapFile.Read(bytes, isPrevVer), isEditor);
        }
    }

    /// <summary>Replaces the whole map with one that the editor then owns.</summary>
    /// <param name="isEditor">False makes no previews of props and NPCs.</param>
    public void Open(MapFile file, bool isEditor = true)
    {
        releasechunk();
        tempMapObjects.Clear();
        map = file;
        objectData = new int[QuartersPerTile * QuartersPerTile * worldX * worldZ];
        TraceTable(file);
        tileInit();
        mapobject = isEditor ? [] : [.. map.mapobject.Select(ForPlay)];
        if (isEditor)
        {
            map.mapobject.ForEach(Show);
            npcs.ForEach(Show);
        }

        prefabs.ForEach(placed => Show(placed, mapPrefabs.GetValueOrDefault(placed.id)?.prefab));
        initchunk();
    }

    public void Save(string path) => AtomicFile.Write(path, map.Write());

    public void LoadFromResourceTemp(string path, int x, int y, int z, int width, int height) =>
        LoadTempFromMemory(x, y, z, width, height, Resource(path));

    /// <summary>Works out where another map would go: in the middle of a rectangle of cells, and within this map.</summary>
    /// <param name="py">The rectangle's first row.</param>
    public void LoadTempFromMemory(int px, int py, int pz, int width, int height, byte[]? bytes)
    {
        if (LookAt(bytes) is { } other)
        {
            (putwidth, putheight) = (other.worldX, other.worldZ);
            putx = Math.Max(Math.Min(px + width / 2 - putwidth / 2, worldX - putwidth), 0);
            puty = Math.Max(Math.Min(py + height / 2 - putheight / 2, worldZ - putheight), 0);
        }
    }

    public void LoadFromResource(string path, int x, int y, int z, int width, int height) =>
        LoadFromMemory(x, y, z, Resource(path));

    /// <summary>Copies another map's cells, start points and props to an offset in cells, as far as they fit.</summary>
    public void LoadFromMemory(int px, int py, int pz, byte[]? bytes)
    {
        if (LookAt(bytes) is not { } other)
        {
            return;
        }

        TraceTable(other);
        CopyCells(other, px, py, pz);
        RegionPoint.AddRange(other.RegionPoint.Where(region => region.type == RegionDat.Type.StartPoint)
            .Select(region => region with { pos = new(region.pos.x + px, region.pos.y + py, region.pos.z + pz) })
            .Where(region => Contains(region.pos.x, region.pos.y, region.pos.z)));

        // Props stand on half tiles.
        var props = other.mapobject
            .Select(prop => prop with { pos = new(prop.pos.x + 2 * px, prop.pos.y + py, prop.pos.z + 2 * pz) })
            .Where(prop => Contains(prop.pos.x >> 1, prop.pos.y, prop.pos.z >> 1)).ToList();
        props.ForEach(prop => InsertObjectEditor(prop.pos.x, prop.pos.y, prop.pos.z, prop.objIndex));
        mapobject = [.. mapobject, .. props];
        initchunk();
    }

    private static byte[]? Resource(string path) => Assets.ReadBinary(path, bytes => bytes);

    private static void TraceTable(MapFile file)
    {
        if (file.TileTableName.Length > 0)
        {
            Log.Trace($"TABLE:{file.TileTableName}");
        }
    }

    /// <summary>Reads another map, and takes over its tables and its list of regions.</summary>
    private MapFile? LookAt(byte[]? bytes)
    {
        if (bytes is null)
        {
            return null;
        }

        var other = MapFile.Read(bytes);
        tempRegionDat = other.RegionPoint;
        tileTable = other.TileTableName.Length > 0 ? other.TileTableName : tileTable;
        if (other.PropTableName.Length > 0 && other.PropTableName != propTable)
        {
            propTable = other.PropTableName;
            tiletablematching();
        }

        return other;
    }

    private void CopyCells(MapFile other, int px, int py, int pz)
    {
        for (int i = 0, floor = other.attribute.Length; i < other.data.Length; i++)
        {
            var (z, x) = Math.DivRem(i % floor, other.worldX);
            var (layer, y) = Math.DivRem(i / floor, other.worldY);
            Store(x + px, y + py, z + pz, other.data[i], layer);
            setattribute(x + px, z + pz, other.attribute[i % floor]);
        }

        foreach (var (corner, height) in other.tileheight.Index())
        {
            var (z, x) = Math.DivRem(corner, other.worldX + 1);
            setheight(x + px, z + pz, height);
        }
    }
}
