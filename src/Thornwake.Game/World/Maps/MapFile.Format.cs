/*
 * Turns a map into bytes and back as a run of blocks in fixed order: version, size, table names,
 * markers, cells, attributes, props, characters, templates and corner heights. No block is tagged,
 * so Read and Write must handle the same blocks in the same order. The lists store their own
 * count, while the cells, attributes and heights take theirs from the size.
 */
using System.Text;

namespace Thornwake.Game;

public sealed partial class MapFile
{
    private const byte Version = 1;
    /// <summary>
    /// Bytes for one item as Write lays it out: a marker is three ints and two bytes, 3 * 4 + 2 =
    /// 14.
    /// </summary>
    private const int RegionSize = 14;
    private const int PropSize = 16;
    private const int NpcSize = 13;
    private const int PrefabSize = 12;

    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public static MapFile Read(byte[] file) => Read(file, isPrevVer: false);

    /// <inheritdoc cref="Read(byte[])"/>
    /// <param name="isPrevVer">The file has the older layout, without attributes.</param>
    public static MapFile Read(byte[] file, bool isPrevVer)
    {
        var reader = new ByteReader(file);
        // The version byte is stepped over; the caller's isPrevVer picks the layout.
        reader.Byte();
        var size = ReadPoint(reader);
        // Checked ahead of the constructor, which would throw an ArgumentOutOfRangeException
        // instead of the promised InvalidDataException.
        if (size.x <= 0 || size.y <= 0 || size.z <= 0)
        {
            throw new InvalidDataException($"its size is {size.x} x {size.y} x {size.z}");
        }

        // Nothing is allocated for more cells than the file holds.
        const int cellSize = Layers * sizeof(int);
        // Widening to long before each product keeps it from overflowing. A map of 100 x 4 x 50 is
        // checked as 100, 400, then 20000 cells of 8 bytes.
        reader.Fit((long)reader.Fit((long)reader.Fit(size.x, cellSize) * size.y, cellSize) * size.z, cellSize);
        var map = new MapFile(size.x, size.y, size.z) { TileTableName = reader.String(), PropTableName = reader.String() };
        ReadList(reader, map.RegionPoint, RegionSize,
            static r => new(ReadPoint(r), (RegionDat.Type)r.Byte(), (Direction)r.Byte()));
        // In the order of IndexOf: x runs fastest, then z, y and layer.
        for (int i = 0; i < map.data.Length; i++)
        {
            map.data[i] = reader.Int32();
        }

        // Without this block the attributes stay 0, so no cell is blocked.
        if (!isPrevVer)
        {
            reader.Bytes(map.attribute.Length).CopyTo(map.attribute);
        }

        // The file may end before any of the remaining blocks.
        ReadList(reader, map.mapobject, PropSize, static r => new(ReadPoint(r), r.Int32()));
        ReadList(reader, map.npcs, NpcSize, static r => new(r.Int32(), r.Int32(), r.Int32(), (Direction)r.Byte()));
        ReadList(reader, map.prefabs, PrefabSize, static r => new(r.Int32(), r.Int32(), r.Int32()));
        // Once any byte is left the whole block is read; otherwise the heights stay 0.
        for (int i = 0, count = reader.Remaining > 0 ? map.tileheight.Length : 0; i < count; i++)
        {
            map.tileheight[i] = reader.Float();
        }

        return map;
    }

    /// <summary>
    /// Writes the layout with attributes, to be read back with isPrevVer false.
    /// </summary>
    public byte[] Write()
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write(Version);
        WriteInts(writer, worldX, worldY, worldZ);
        foreach (byte[] name in new[] { TileTableName, PropTableName }.Select(Encoding.UTF8.GetBytes))
        {
            // The length counts UTF-8 bytes, not characters.
            writer.Write(name.Length);
            writer.Write(name);
        }

        WriteList(writer, RegionPoint, region =>
        {
            WriteInts(writer, region.pos.x, region.pos.y, region.pos.z);
            writer.Write([(byte)region.type, (byte)region.direction]);
        });
        WriteInts(writer, data);
        writer.Write(attribute);
        WriteList(writer, mapobject, prop => WriteInts(writer, prop.pos.x, prop.pos.y, prop.pos.z, prop.objIndex));
        WriteList(writer, npcs, npc =>
        {
            WriteInts(writer, npc.x, npc.y, npc.id);
            writer.Write((byte)npc.direction);
        });
        WriteList(writer, prefabs, prefab => WriteInts(writer, prefab.x, prefab.y, prefab.id));
        Array.ForEach(tileheight, writer.Write);
        return file.ToArray();
    }

    /// <summary>
    /// C# evaluates arguments from left to right, so this reads x, y, z in file order.
    /// </summary>
    private static Point3 ReadPoint(ByteReader reader) => new(reader.Int32(), reader.Int32(), reader.Int32());

    /// <summary>
    /// A file that has already ended leaves the list empty.
    /// </summary>
    private static void ReadList<T>(ByteReader reader, List<T> list, int itemSize, Func<ByteReader, T> read)
    {
        for (int left = reader.Remaining > 0 ? reader.Count(itemSize) : 0; left > 0; left--)
        {
            list.Add(read(reader));
        }
    }

    private static void WriteList<T>(BinaryWriter writer, List<T> list, Action<T> write)
    {
        writer.Write(list.Count);
        list.ForEach(write);
    }

    private static void WriteInts(BinaryWriter writer, params ReadOnlySpan<int> values)
    {
        foreach (int value in values)
        {
            writer.Write(value);
        }
    }
}
