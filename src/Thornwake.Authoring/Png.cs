using SkiaSharp;

namespace Thornwake.Authoring;

/// <summary>Reads and writes textures as PNG pictures.</summary>
public static class Png
{
    public const string Extension = ".png";

    public static byte[] Encode(Texture texture)
    {
        using var image =
            SKImage.FromPixelCopy(Format(texture.Width, texture.Height), Flipped(texture.Pixels, texture.Width));
        using var file = image.Encode(SKEncodedImageFormat.Png, quality: 100);
        return file.ToArray();
    }

    /// <exception cref="InvalidDataException">The file is no picture, is damaged or is too large for a texture.</exception>
    public static Texture Decode(byte[] file)
    {
        using var codec = SKCodec.Create(new MemoryStream(file)) ?? throw new InvalidDataException("it is no picture");
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (Math.Max(width, height) > Texture.MaxSize)
        {
            throw new InvalidDataException($"it is more than {Texture.MaxSize} pixels across");
        }

        return codec.GetPixels(Format(width, height), out byte[] pixels) == SKCodecResult.Success
            ? new Texture(width, height, Flipped(pixels, width))
            : throw new InvalidDataException("its pixels are damaged or cut short");
    }

    private static SKImageInfo Format(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    // Textures start with their bottom row, and pictures with their top row.
    private static byte[] Flipped(byte[] pixels, int width) =>
        [.. pixels.Chunk(width * sizeof(uint)).Reverse().SelectMany(row => row)];
}
