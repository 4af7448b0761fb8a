namespace Thornwake.Game;

/// <summary>What an atlas file holds: the side of its square picture and its packed sprite records by hash.</summary>
public sealed record SpriteAtlasFile(int Size, IReadOnlyDictionary<int, byte[]> Records)
{
    public const string Folder = "SpritePool/";

    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public static SpriteAtlasFile Read(byte[] file)
    {
        var reader = new ByteReader(file);
        int size = CheckSize(reader.Int16());
        var records = new Dictionary<int, byte[]>();
        for (int left = reader.Int16(); left > 0; left--)
        {
            int hash = reader.Int32();
            if (!records.TryAdd(hash, reader.Bytes(reader.Int32()).ToArray()))
            {
                throw new InvalidDataException($"it holds sprite {hash} twice");
            }
        }

        return new SpriteAtlasFile(size, records);
    }

    /// <exception cref="InvalidDataException">The format cannot hold the atlas.</exception>
    public byte[] Write()
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((short)CheckSize(Size));
        writer.WriteCount16(Records.Count, "sprites", short.MaxValue);
        foreach (var (hash, record) in Records)
        {
            writer.Write(hash);
            writer.Write(record.Length);
            writer.Write(record);
        }

        return file.ToArray();
    }

    // A 16-bit side.
    private static int CheckSize(int size) => size is > 0 and <= short.MaxValue
        ? size
        : throw new InvalidDataException($"its side of {size} is not between 1 and {short.MaxValue}");
}
