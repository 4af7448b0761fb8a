using SkiaSharp;

namespace Thornwake.Content;

/// <summary>A shape with the way it is painted.</summary>
internal sealed record PictureLayer : PictureShape
{
    private static readonly Color BevelLight = Color.White.WithAlpha(0.55f);
    private static readonly Color BevelShadow = new(0.25f, 0.05f, 0.3f, 0.28f);

    /// <summary>From the top of the shape to its bottom; white when there is none.</summary>
    public Gradient Fill { get; init; } = new();

    /// <summary>Whether the fill runs from the centre outward instead.</summary>
    public bool Radial { get; init; }

    /// <summary>The width of a line around this layer alone.</summary>
    public float Outline { get; init; }

    public float Drop { get; init; }

    /// <summary>Replaces the picture's ink.</summary>
    public Color? Ink { get; init; }

    /// <summary>The height of a light band along its upper sides and a dark one along its lower sides.</summary>
    public float Bevel { get; init; }

    public float Blur { get; init; }

    /// <summary>Whether it is confined to the last layer that is not.</summary>
    public bool Inside { get; init; }

    /// <summary>Whether it belongs to the picture's silhouette.</summary>
    public bool IsSolid => !Inside && Blur == 0f;

    public static void DrawOutline(SKCanvas canvas, SKPath shape, float width, float drop, Color ink)
    {
        using var paint = Paint(ink);
        (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (SKPaintStyle.Stroke, 2f * width, SKStrokeJoin.Round);
        using var filling = Paint(ink);
        for (float down = drop; down > -1f; down--)
        {
            canvas.Save();
            canvas.Translate(0f, MathF.Max(down, 0f));
            canvas.DrawPath(shape, paint);
            canvas.DrawPath(shape, filling);
            canvas.Restore();
        }
    }

    public void Draw(SKCanvas canvas, SKPath shape, SKPath? within, Color ink)
    {
        canvas.Save();
        if (within is not null)
        {
            canvas.ClipPath(within, antialias: true);
        }

        if (Outline > 0f)
        {
            DrawOutline(canvas, shape, Outline, Drop, Ink ?? ink);
        }

        using var paint = Paint(Color.White);
        using var shader = paint.Shader = Shader(shape.TightBounds);
        using var blur = paint.MaskFilter = Blur > 0f ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Blur) : null;
        canvas.DrawPath(shape, paint);
        if (Bevel > 0f)
        {
            DrawBand(canvas, shape, Bevel * 0.7f, BevelLight);
            DrawBand(canvas, shape, -Bevel, BevelShadow);
        }

        canvas.Restore();
    }

    private static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    private static SKPaint Paint(Color color) => new() { Color = ToSkia(color), IsAntialias = true };

    /// <summary>Paints what a shape leaves bare when it is moved down.</summary>
    private static void DrawBand(SKCanvas canvas, SKPath shape, float down, Color color)
    {
        using var paint = Paint(color);
        using var eraser = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.DstOut };
        canvas.SaveLayer();
        canvas.DrawPath(shape, paint);
        canvas.Translate(0f, down);
        canvas.DrawPath(shape, eraser);
        canvas.Restore();
    }

    private SKShader? Shader(SKRect bounds)
    {
        var colors = Array.ConvertAll(Fill.Stops, stop => ToSkia(stop.Color));
        float[] places = Array.ConvertAll(Fill.Stops, stop => stop.Time);
        return colors.Length == 0 ? null
            : Radial ? SKShader.CreateRadialGradient(
                new(bounds.MidX, bounds.MidY), bounds.Width * 0.5f, colors, places, SKShaderTileMode.Clamp)
            : SKShader.CreateLinearGradient(
                new(0f, bounds.Top), new(0f, bounds.Bottom), colors, places, SKShaderTileMode.Clamp);
    }
}
