using SkiaSharp;

namespace Thornwake.Content;

/// <summary>Layers of shapes in canvas units, with x to the right and y down from the upper left corner.</summary>
internal sealed record Picture
{
    public required Vector2 Size { get; init; }

    public required PictureLayer[] Layers { get; init; }

    /// <summary>Pixels to a unit.</summary>
    public float Density { get; init; } = 2f;

    /// <summary>The width of one line around all the layers together.</summary>
    public float Outline { get; init; }

    /// <summary>How much further that line reaches at the bottom.</summary>
    public float Drop { get; init; }

    /// <summary>The colour of all outlines.</summary>
    public Color Ink { get; init; } = Color.Black;

    /// <summary>What slicing leaves unstretched at the left, bottom, right and top.</summary>
    public Vector4 Border { get; init; }

    public Texture Draw()
    {
        var (width, height) = (Maths.RoundToInt(Size.X * Density), Maths.RoundToInt(Size.Y * Density));
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));

        // Textures start with their bottom row.
        var canvas = surface.Canvas;
        canvas.Translate(0f, height);
        canvas.Scale(Density, -Density);

        var shapes = Array.ConvertAll(Layers, layer => layer.Trace());
        foreach (var (layer, shape) in Layers.Zip(shapes).Where(pair => Outline > 0f && pair.First.IsSolid))
        {
            PictureLayer.DrawOutline(canvas, shape, Outline, Drop, Ink);
        }

        SKPath? host = null;
        foreach (var (layer, shape) in Layers.Zip(shapes))
        {
            host = layer.Inside ? host : shape;
            layer.Draw(canvas, shape, layer.Inside ? host : null, Ink);
        }

        Array.ForEach(shapes, shape => shape.Dispose());
        using var straight = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        surface.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes, 0, 0);
        return new Texture(width, height, straight.Bytes);
    }
}
