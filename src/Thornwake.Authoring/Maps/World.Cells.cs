namespace Thornwake.Authoring;

// Outside the map nothing is stored, and everything reads as empty and blocked.
public sealed partial class World
{
    public bool Contains(int x, int y, int z) => map.Contains(x, y, z);

    public int Block(int x, int y, int z, int layer) => map.Block(x, y, z, layer);

    public int BlockObject(int x, int y, int z) => QuarterAt(x, y, z) is { } at ? objectData[at] : 0;

    /// <summary>Stores a tile value; it shows after <see cref="RefreshUpdateChunkList"/>.</summary>
    public void SetBlock(int x, int y, int z, int block, int layer)
    {
        if (Store(x, y, z, block, layer))
        {
            UpdateChunk(x, y, z);
        }
    }

    /// <summary>Stores a tile value in layer 0 and shows it at once.</summary>
    public void SetBlockAt(int x, int y, int z, int block)
    {
        if (Store(x, y, z, block, layer: 0))
        {
            UpdateChunkAt(x, y, z);
        }
    }

    /// <inheritdoc cref="SetBlockAt(int, int, int, int)"/>
    public void SetBlockAt(Vector3 cell, int block) =>
        SetBlockAt(Maths.FloorToInt(cell.X), Maths.FloorToInt(cell.Y), Maths.FloorToInt(cell.Z), block);

    /// <summary>Stores a tile value in layer 0; it shows after <see cref="UpdateChunkAt()"/>.</summary>
    public void SetBlockAtAdd(int x, int y, int z, int block)
    {
        if (Store(x, y, z, block, layer: 0))
        {
            AddUpdateBlockAt(x, y, z);
        }
    }

    public void setobjectblock(int x, int y, int z, int block)
    {
        if (QuarterAt(x, y, z) is { } at)
        {
            objectData[at] = block;
            UpdateChunk(x / QuartersPerTile, 0, z / QuartersPerTile);
        }
    }

    public int getattribute(int x, int z) => Contains(x, 0, z) ? attribute[x + worldX * z] : 1;

    public void setattribute(int x, int z, byte value)
    {
        if (Contains(x, 0, z))
        {
            attribute[x + worldX * z] = value;
        }
    }

    public bool getcollistion(int x, int z) => getattribute(x, z) != 0;

    public float getheight(int x, int z) => CornerAt(x, z) is { } at ? tileheight[at] : 0f;

    public void setheight(int x, int z, float h)
    {
        if (CornerAt(x, z) is { } at)
        {
            tileheight[at] = h;
            UpdateChunk(x, 0, z);
        }
    }

    /// <summary>Fills level 0 of layer 0.</summary>
    public void resetData(int value) => data.AsSpan(0, worldX * worldZ).Fill(value);

    /// <summary>The nearest cell of level 0 that holds a tile value; of equals, the first row by row.</summary>
    public Point? GetNearTile(int x, int z, int layer, int tile) => Range.GetNearPoint(
        Enumerable.Range(0, worldX * worldZ).Where(cell => Block(cell % worldX, 0, cell / worldX, layer) == tile),
        x, z, worldX);

    private bool Store(int x, int y, int z, int block, int layer)
    {
        bool inside = Contains(x, y, z) && (uint)layer < MapFile.Layers;
        if (inside)
        {
            data[map.IndexOf(x, y, z, layer)] = block;
        }

        return inside;
    }

    private int? CornerAt(int x, int z) => (uint)x <= worldX && (uint)z <= worldZ ? x + (worldX + 1) * z : null;

    private int? QuarterAt(int x, int y, int z) =>
        y == 0 && (uint)x < QuartersPerTile * worldX && (uint)z < QuartersPerTile * worldZ
            ? x + QuartersPerTile * worldX * z
            : null;
}
