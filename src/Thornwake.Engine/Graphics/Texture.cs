using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Thornwake.Engine;

/// <summary>How a texture is read between its texels.</summary>
public enum TextureFilter : byte
{
    /// <summary>Also right for pixel art, whose shaders narrow the blend to the texel edges.</summary>
    Linear,
    Point,

    /// <summary>Linear, and smooth when drawn at less than half its size.</summary>
    Mipmapped,
}

/// <summary>What a texture shows beyond its edges.</summary>
public enum TextureWrap : byte
{
    Clamp,
    Repeat,
}

/// <summary>A picture of RGBA bytes with straight alpha, bottom row first.</summary>
public sealed class Texture : IAsset<Texture>
{
    public const int MaxSize = 8192;

    /// <summary>The widest and tallest texture that a built file may hold: over twice the largest that ships.</summary>
    public const int LargestStored = 4096;

    // Deflate makes at most 258 bytes of each 2 bits that it reads.
    private const int GreatestDeflateRatio = 1032;

    public static readonly Texture White = new(1, 1, [255, 255, 255, 255]) { Name = "white" };

    private (int From, int To) changedRows;

    /// <param name="pixels">Kept, not copied; none gives a clear picture.</param>
    public Texture(int width, int height, byte[]? pixels = null)
    {
        if (!IsValidSize(width, height) || (pixels is not null && pixels.Length != width * height * 4))
        {
            throw new ArgumentException($"No texture of {width} x {height} can be made of these pixels.");
        }

        (Width, Height) = (width, height);
        Pixels = pixels ?? new byte[width * height * 4];
    }

    public static string Extension => ".texture";

    public int Key { get; } = Identity.Next();

    public string Name { get; set; } = "";

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    public TextureFilter Filter { get; init; }

    public TextureWrap Wrap { get; init; }

    /// <summary>Changes show after <see cref="Apply()"/>.</summary>
    public byte[] Pixels { get; }

    /// <summary>The pixels in the form of <see cref="Color.ToRgba32"/>.</summary>
    public Span<uint> Texels => MemoryMarshal.Cast<byte, uint>(Pixels.AsSpan());

    public Color this[int x, int y]
    {
        get
        {
            int at = (y * Width + x) * 4;
            return Color.FromBytes(Pixels[at], Pixels[at + 1], Pixels[at + 2], Pixels[at + 3]);
        }

        set => Texels[y * Width + x] = value.ToRgba32();
    }

    /// <summary>The texture at a resource path, or that of the sprite set there.</summary>
    public static Texture? Load(string path) => Assets.Load<Texture>(path) ?? Assets.Load<SpriteSet>(path)?.Texture;

    public static Texture Read(byte[] data, string path) => Read(new ByteReader(data), path);

    /// <summary>Has the pixels uploaded again before they are next drawn.</summary>
    public void Apply() => Apply(0, Height);

    /// <inheritdoc cref="Apply()"/>
    public void Apply(int firstRow, int rowCount)
    {
        var (from, to) = (Math.Max(firstRow, 0), Math.Min(firstRow + rowCount, Height));
        changedRows = changedRows.To > changedRows.From
            ? (Math.Min(from, changedRows.From), Math.Max(to, changedRows.To))
            : (from, to);
    }

    /// <summary>For the graphics device: the rows applied since it last asked, the end excluded.</summary>
    public (int From, int To) TakeChangedRows()
    {
        var rows = changedRows;
        changedRows = default;
        return rows;
    }

    /// <summary>The built file.</summary>
    public byte[] Write()
    {
        using var file = new MemoryStream();
        Write(new BinaryWriter(file));
        return file.ToArray();
    }

    /// <summary>Reads a texture that takes up the rest of a file.</summary>
    internal static Texture Read(ByteReader reader, string path)
    {
        var (width, height) = (reader.Int32(), reader.Int32());
        var (filter, wrap) = ((TextureFilter)reader.Byte(), (TextureWrap)reader.Byte());
        if (!IsValidSize(width, height) || Math.Max(width, height) > LargestStored)
        {
            throw new InvalidDataException($"its size is {width} x {height}, not within {LargestStored} x {LargestStored}");
        }

        // Refused before its pixels are allocated.
        if ((long)reader.Remaining * GreatestDeflateRatio < (long)width * height * 4)
        {
            throw new InvalidDataException($"{reader.Remaining} bytes cannot hold {width} x {height} pixels");
        }

        var texture = new Texture(width, height) { Name = path[(path.LastIndexOf('/') + 1)..], Filter = filter, Wrap = wrap };
        var packed = new MemoryStream(reader.Bytes(reader.Remaining).ToArray());
        using var pixels = new DeflateStream(packed, CompressionMode.Decompress);
        pixels.ReadExactly(texture.Pixels);
        return texture;
    }

    internal void Write(BinaryWriter writer)
    {
        if (Math.Max(Width, Height) > LargestStored)
        {
            throw new InvalidDataException($"{Name} is {Width} x {Height}, more than a file may hold");
        }

        writer.Write(Width);
        writer.Write(Height);
        writer.Write((byte)Filter);
        writer.Write((byte)Wrap);
        using var pixels = new DeflateStream(writer.BaseStream, CompressionLevel.Fastest, leaveOpen: true);
        pixels.Write(Pixels);
    }

    private static bool IsValidSize(int width, int height) => width is > 0 and <= MaxSize && height is > 0 and <= MaxSize;
}
