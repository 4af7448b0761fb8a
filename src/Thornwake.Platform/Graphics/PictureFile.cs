using Silk.NET.OpenGL;
using SkiaSharp;

namespace Thornwake.Platform;

/// <summary>Writes what has been drawn in the window, before it is shown, to a PNG file.</summary>
internal static class PictureFile
{
    public static void Save(GL gl, Picture area, string path)
    {
        var pixels = new byte[area.Width * area.Height * 4];
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        gl.ReadPixels<byte>(area.X, area.Y, (uint)area.Width, (uint)area.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);

        // The window's rows run upwards, a file's downwards.
        using var bitmap = new SKBitmap(new SKImageInfo(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        int row = area.Width * 4;
        for (int y = 0; y < area.Height; y++)
        {
            pixels.AsSpan((area.Height - 1 - y) * row, row).CopyTo(bitmap.GetPixelSpan()[(y * row)..]);
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
