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
    /// <summary>The widest and tallest texture, whether it is read from a file or made.</summary>
    public const int MaxSize = 8192;

    // Deflate makes at most 258 bytes of each 2 bits that it reads.
    private const int GreatestDeflateRatio = 1032;

    public static readonly Texture White = new(1, 1, [255, 255, 255, 255]) { Name = "white" };

    private (int From, int To) changedRows;

    // A texture read from a file keeps the file's packed pixels, and unpacks them only while they are wanted.
    private byte[]? packed;
    private byte[]? pixels;

    // Set once anything but the device has asked for the pixels, which are then kept for good.
    private bool isKept;

    /// <param name="pixels">Kept, not copied; none gives a clear picture.</param>
    public Texture(int width, int height, byte[]? pixels = null)
    {
        if (!IsValidSize(width, height) || (pixels is not null && pixels.Length != width * height * 4))
        {
            throw new ArgumentException($"No texture of {width} x {height} can be made of these pixels.");
        }

        (Width, Height) = (width, height);
        this.pixels = pixels ?? new byte[width * height * 4];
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
    public byte[] Pixels
    {
        get
        {
            isKept = true;
            return Unpacked();
        }
    }

    /// <summary>The pixels in the form of <see cref="Color.ToRgba32"/>.</summary>
    public Span<uint> Texels => MemoryMarshal.Cast<byte, uint>(Pixels.AsSpan());

    /// <summary><see cref="Texels"/> for a look that is over before the frame is drawn, after which they may be let go of.</summary>
    public ReadOnlySpan<uint> TexelsOnce => MemoryMarshal.Cast<byte, uint>(Unpacked().AsSpan());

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

    /// <summary>For the graphics device, once it has a copy of every row: lets go of pixels that nobody keeps.</summary>
    /// <remarks>What a file holds can be unpacked again, should they be asked for again.</remarks>
    public void LetGo()
    {
        if (packed is not null && !isKept)
        {
            pixels = null;
        }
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
        if (!IsValidSize(width, height))
        {
            throw new InvalidDataException($"its size is {width} x {height}, not within {MaxSize} x {MaxSize}");
        }

        // Refused before its pixels are allocated.
        if ((long)reader.Remaining * GreatestDeflateRatio < (long)width * height * 4)
        {
            throw new InvalidDataException($"{reader.Remaining} bytes cannot hold {width} x {height} pixels");
        }

        var texture = new Texture(width, height) { Name = path[(path.LastIndexOf('/') + 1)..], Filter = filter, Wrap = wrap };

        // Unpacked at once all the same, so that a damaged file is found as it is read rather than when it is drawn.
        texture.packed = reader.Bytes(reader.Remaining).ToArray();
        texture.Unpack(texture.pixels!);
        return texture;
    }

    internal void Write(BinaryWriter writer)
    {
        writer.Write(Width);
        writer.Write(Height);
        writer.Write((byte)Filter);
        writer.Write((byte)Wrap);
        using var packer = new DeflateStream(writer.BaseStream, CompressionLevel.Fastest, leaveOpen: true);
        packer.Write(Pixels);
    }

    private byte[] Unpacked()
    {
        if (pixels is null)
        {
            var unpacked = new byte[Width * Height * 4];
            Unpack(unpacked);
            pixels = unpacked;
        }

        return pixels;
    }

    private void Unpack(byte[] into)
    {
        using var inflater = new DeflateStream(new MemoryStream(packed!), CompressionMode.Decompress);
        inflater.ReadExactly(into);
    }

    private static bool IsValidSize(int width, int height) => width is > 0 and <= MaxSize && height is > 0 and <= MaxSize;
}
