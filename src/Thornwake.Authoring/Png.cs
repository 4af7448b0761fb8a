using SkiaSharp;

namespace Thornwake.Authoring;

/// <summary>Writes textures as PNG pictures.</summary>
public static class Png
{
    public static byte[] Encode(Texture texture)
    {
        byte[] topFirst = [.. texture.Pixels.Chunk(texture.Width * sizeof(uint)).Reverse().SelectMany(row => row)];
        var format = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(format, topFirst);
        using var file = image.Encode(SKEncodedImageFormat.Png, quality: 100);
        return file.ToArray();
    }
}
