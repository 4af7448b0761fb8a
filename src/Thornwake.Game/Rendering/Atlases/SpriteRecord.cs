namespace Thornwake.Game;

/// <summary>One packed sprite of an atlas: its place, its outline, and its visible pixels as runs along each row.</summary>
/// <param name="Pivot">A fraction of the rectangle's size.</param>
/// <param name="Vertices">In pixels from the rectangle's lower left corner.</param>
/// <param name="Runs">A 16-bit count, then so many runs from the bottom row up.</param>
public sealed record SpriteRecord(Vector2 Pivot, Rect Rect, Vector2[] Vertices, ushort[] Triangles, byte[] Runs)
{
    /// <summary>The bits of a run's head that hold its length.</summary>
    public const int LengthMask = 0x3FFF;

    /// <summary>Set when pixels follow the head; other runs are transparent.</summary>
    public const int HasPixels = 0x4000;

    public const int EndsRow = 0x8000;
    public const int PixelSize = 4;

    // Room for the longest outline and the most run heads, beside the pixels.
    private const int LongestFrame = 30 + ushort.MaxValue * 12;

    /// <summary>Reads a record and checks that it stays inside its rectangle, and that inside the atlas.</summary>
    /// <exception cref="InvalidDataException">The record is damaged.</exception>
    public static SpriteRecord Read(byte[] packed, int atlasSize)
    {
        // No sprite is wider or taller than a texture, whatever the atlas.
        long side = Math.Min(atlasSize, Texture.MaxSize);
        long longest = LongestFrame + side * side * PixelSize;
        var reader = new ByteReader(Lzma.Unpack(packed, (int)Math.Min(longest, int.MaxValue)));
        var pivot = reader.Vector2();
        var rect = new Rect(reader.Vector2(), reader.Vector2());
        if (rect.X < 0f || rect.Y < 0f || rect.Width < 0f || rect.Height < 0f || rect.Right > atlasSize ||
            rect.Top > atlasSize)
        {
            throw new InvalidDataException($"its rectangle leaves the atlas of {atlasSize} x {atlasSize}");
        }

        Vector2[] vertices = [.. Enumerable.Range(0, reader.UInt16()).Select(_ => reader.Vector2())];
        ushort[] triangles = [.. Enumerable.Range(0, reader.UInt16()).Select(_ => reader.UInt16())];
        var record = new SpriteRecord(pivot, rect, vertices, triangles, reader.Bytes(reader.Remaining).ToArray());
        record.Check();
        return record;
    }

    /// <exception cref="InvalidDataException">The format cannot hold the sprite.</exception>
    public byte[] Write()
    {
        Check();
        using var payload = new MemoryStream();
        using var writer = new BinaryWriter(payload);
        writer.WriteFloats(Pivot.X, Pivot.Y, Rect.X, Rect.Y, Rect.Width, Rect.Height);
        writer.WriteCount16(Vertices.Length, "vertices");
        Array.ForEach(Vertices, vertex => writer.WriteFloats(vertex.X, vertex.Y));
        writer.WriteCount16(Triangles.Length, "indices");
        Array.ForEach(Triangles, writer.Write);
        writer.Write(Runs);
        return Lzma.Pack(payload.ToArray());
    }

    /// <summary>Copies the visible pixels into an RGBA image whose rows run from the bottom.</summary>
    /// <param name="left">The image's column at which the rectangle's first column lands.</param>
    /// <param name="bottom">The image's row at which the rectangle's bottom row lands.</param>
    public void Paint(byte[] picture, int width, int left, int bottom) => ForEachRun((column, row, pixels) =>
        pixels.CopyTo(picture.AsSpan(((bottom + row) * width + left + column) * PixelSize)));

    private void Check()
    {
        if (Triangles.Length % 3 != 0 || Triangles.Any(index => index >= Vertices.Length))
        {
            throw new InvalidDataException($"its outline is not whole triangles over its {Vertices.Length} vertices");
        }

        ForEachRun((column, row, pixels) =>
        {
            if (row + 1 > Rect.Height || column + pixels.Length / PixelSize > Rect.Width)
            {
                throw new InvalidDataException($"pixels of row {row} lie outside its rectangle");
            }
        });
    }

    private void ForEachRun(Action<int, int, ReadOnlySpan<byte>> visit)
    {
        var reader = new ByteReader(Runs);
        for (int left = reader.UInt16(), column = 0, row = 0; left > 0; left--)
        {
            int head = reader.UInt16();
            int length = head & LengthMask;
            if ((head & HasPixels) != 0 && length > 0)
            {
                visit(column, row, reader.Bytes(length * PixelSize));
            }

            (column, row) = (head & EndsRow) != 0 ? (0, row + 1) : (column + length, row);
        }
    }
}
