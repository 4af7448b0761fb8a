namespace Thornwake.Game;

/// <summary>Everything a map file holds: two layers of tiles in a box of cells, and what is placed on them.</summary>
public sealed partial class MapFile
{
    public const string Folder = "maps/";
    public const int Layers = 2;

    /// <summary>An empty map of so many columns, levels and rows.</summary>
    public MapFile(int columns, int levels, int rows)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(Math.Min(columns, Math.Min(levels, rows)));
        (worldX, worldY, worldZ) = (columns, levels, rows);
        data = new int[checked(Layers * columns * levels * rows)];
        attribute = new byte[columns * rows];
        tileheight = new float[(columns + 1) * (rows + 1)];
    }

    public int worldX { get; }
    public int worldY { get; }
    public int worldZ { get; }

    /// <summary>The editor's tables under "TileTable/"; empty for none. The game ignores both.</summary>
    public string TileTableName { get; set; } = "";

    /// <inheritdoc cref="TileTableName"/>
    public string PropTableName { get; set; } = "";

    /// <summary>A tile id plus one, or 0 for an empty cell, at each <see cref="IndexOf"/>.</summary>
    public int[] data { get; }

    /// <summary>Non-zero for a blocked cell, row by row.</summary>
    public byte[] attribute { get; }

    /// <summary>The height of every cell corner, row by row.</summary>
    public float[] tileheight { get; }

    public List<RegionDat> RegionPoint { get; } = [];
    public List<MapObjectGameDat> mapobject { get; } = [];
    public List<NpcInfo> npcs { get; } = [];
    public List<PrefabInfo> prefabs { get; } = [];

    public bool Contains(int x, int y, int z) => (uint)x < worldX && (uint)y < worldY && (uint)z < worldZ;

    public int IndexOf(int x, int y, int z, int layer) => x + worldX * (z + worldZ * (y + worldY * layer));

    /// <summary>The stored value of a cell; 0 outside the map.</summary>
    public int Block(int x, int y, int z, int layer) =>
        Contains(x, y, z) && (uint)layer < Layers ? data[IndexOf(x, y, z, layer)] : 0;
}
