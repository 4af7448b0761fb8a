namespace Thornwake.Game;

/// <summary>One sprite of a frame as it is stored; the offset is in pixels, with y running down.</summary>
public sealed record SpriteSlot(int Layer, string Sprite, int X = 0, int Y = 0, bool Mirrored = false, int AddLayer = 0);

/// <summary>One clip for one facing as it is stored: frames of slots, of which any may be empty.</summary>
public sealed record SpriteClip(Direction Direction, string Name, IReadOnlyList<SpriteSlot?[]> Frames);

/// <summary>The contents of a sprite-animation file: the sheets that hold its sprites, and its clips.</summary>
public sealed record SpriteAnimationFile(IReadOnlyList<string> Sheets, IReadOnlyList<SpriteClip> Clips)
{
    public const string Folder = "spriteanimations/";

    private const byte SheetListVersion = 3;
    private const byte AddLayerVersion = 4;
    private const int EmptySlot = -1;

    /// <summary>The facings that have a block of their own, which may hold no clips.</summary>
    public IReadOnlyList<Direction> Directions { get; private init; } =
        [.. Clips.Select(clip => clip.Direction).Distinct()];

    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public static SpriteAnimationFile Read(byte[] data)
    {
        var reader = new ByteReader(data);
        byte version = reader.Byte();
        string[] sheets = version >= SheetListVersion ? ReadList(reader, reader.String) : [];

        List<SpriteClip> clips = [];
        HashSet<Direction> directions = [];
        for (int blocks = reader.Int32(); blocks > 0; blocks--)
        {
            var direction = (Direction)reader.Byte();
            directions.Add(direction);
            for (int count = reader.Byte(); count > 0; count--)
            {
                clips.Add(new(
                    direction, reader.String(), ReadList(reader, () => ReadList(reader, () => ReadSlot(reader, version)))));
            }
        }

        RefuseDuplicates(clips);
        return new(sheets, clips) { Directions = [.. directions] };
    }

    /// <summary>The file in the latest version.</summary>
    /// <exception cref="InvalidDataException">The format cannot hold these clips.</exception>
    public byte[] Write()
    {
        RefuseDuplicates(Clips);
        using var file = new MemoryStream();
        var writer = new BinaryWriter(file);
        writer.Write(AddLayerVersion);
        WriteList(writer, Sheets, writer.WriteText);
        WriteList(writer, [.. Clips.GroupBy(clip => clip.Direction)], block =>
        {
            writer.WriteCount8((int)block.Key, "facings in one mask");
            writer.WriteCount8(block.Count(), $"clips facing {block.Key}");
            foreach (var clip in block)
            {
                writer.WriteText(clip.Name);
                WriteList(writer, clip.Frames, frame => WriteList(writer, frame, slot => WriteSlot(writer, slot)));
            }
        });
        return file.ToArray();
    }

    private static T[] ReadList<T>(ByteReader reader, Func<T> read) =>
        [.. Enumerable.Range(0, reader.Count(sizeof(int))).Select(_ => read())];

    private static SpriteSlot? ReadSlot(ByteReader reader, byte version) => reader.Int32() is >= 0 and var layer
        ? new(layer, reader.String(), reader.Int32(), reader.Int32(), reader.Bool(),
            version >= AddLayerVersion ? reader.Int32() : 0)
        : null;

    private static void WriteList<T>(BinaryWriter writer, IReadOnlyList<T> items, Action<T> write)
    {
        writer.Write(items.Count);
        foreach (var item in items)
        {
            write(item);
        }
    }

    private static void WriteSlot(BinaryWriter writer, SpriteSlot? slot)
    {
        if (slot is null)
        {
            writer.Write(EmptySlot);
            return;
        }

        writer.Write(slot.Layer >= 0 ? slot.Layer : throw new InvalidDataException($"{slot.Sprite} has a negative layer"));
        writer.WriteText(slot.Sprite);
        writer.Write(slot.X);
        writer.Write(slot.Y);
        writer.Write(slot.Mirrored);
        writer.Write(slot.AddLayer);
    }

    private static void RefuseDuplicates(IEnumerable<SpriteClip> clips)
    {
        HashSet<(Direction, string)> seen = [];
        if (clips.FirstOrDefault(clip => !seen.Add((clip.Direction, clip.Name))) is { } twice)
        {
            throw new InvalidDataException($"the clip {twice.Name} occurs twice facing {twice.Direction}");
        }
    }
}
