namespace Thornwake.Engine;

/// <summary>The way in which <see cref="Image.Fill"/> uncovers an image.</summary>
public enum FillDirection
{
    Right,
    Up,

    /// <summary>Around the centre, from the top.</summary>
    Clockwise,
}

/// <summary>Shows a sprite, or else a box; with neither it shows nothing.</summary>
public sealed class Image : Widget
{
    // From this many square units on, it pays to leave out the clear parts of a smooth picture.
    private const float LargeArea = 100_000f;

    /// <summary>One with a border is sliced, so that only its middle stretches.</summary>
    [Authored]
    public Sprite? Sprite { get; set; }

    [Authored]
    public BoxStyle? Box { get; set; }

    /// <summary>Whether the sprite is centred at its own shape instead of stretched.</summary>
    [Authored]
    public bool KeepAspect { get; set; }

    /// <summary>How much is shown, from 0 to 1.</summary>
    [Authored]
    public float Fill { get; set => field = Maths.Clamp01(value); } = 1f;

    [Authored]
    public FillDirection FillDirection { get; set; }

    /// <summary>Whether it adds light to what is behind it.</summary>
    [Authored]
    public bool Additive { get; set; }

    /// <summary>Only its main tint is used, which multiplies <see cref="Widget.Color"/>.</summary>
    [Authored]
    public Material? Material { get; set; }

    private float UnitsPerPixel => Sprite.DefaultPixelsPerUnit / Sprite!.PixelsPerUnit;

    /// <summary>Gives the rectangle the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            Node.Rect?.Size = Sprite.Rect.Size * UnitsPerPixel;
        }
    }

    internal override void Paint(UiPainter painter)
    {
        if (Fill == 0f || Bounds.Width <= 0f || Bounds.Height <= 0f || !painter.Sees(Bounds))
        {
            return;
        }

        var tint = new UiTint(Material is null ? Color : Color * Material.Color, Additive);
        float sweep = FillDirection == FillDirection.Clockwise ? Fill : 1f;
        var shown = FillDirection switch
        {
            FillDirection.Right => new Vector2(Fill, 1f),
            FillDirection.Up => new Vector2(1f, Fill),
            _ => Vector2.One,
        };
        if (Sprite is null)
        {
            // A box shrinks instead of being cut, so that a gauge keeps its round end.
            if (Box is not null)
            {
                painter.Box(new Rect(Bounds.Min, Bounds.Size * shown), Box, tint, sweep);
            }
        }
        else if (Sprite.Border != Vector4.Zero && sweep == 1f)
        {
            PaintSliced(painter, Sprite, new Rect(Bounds.Min, Bounds.Size * shown), tint);
        }
        else
        {
            var scale = Bounds.Size / Sprite.Rect.Size;
            var size = KeepAspect ? Sprite.Rect.Size * MathF.Min(scale.X, scale.Y) : Bounds.Size;
            var area = new Rect(Bounds.Center - size * 0.5f, size * shown);
            bool isLarge = Fill == 1f && size.X * size.Y >= LargeArea && Sprite.Texture.Filter == TextureFilter.Mipmapped;
            var texels = new Rect(Sprite.Rect.Min, Sprite.Rect.Size * shown);
            painter.Picture(area, Sprite.Texture, texels, tint, sweep, isLarge ? Sprite.Ink : null);
        }
    }

    private void PaintSliced(UiPainter painter, Sprite sprite, Rect area, UiTint tint)
    {
        var (low, high) = (new Vector2(sprite.Border.X, sprite.Border.Y), new Vector2(sprite.Border.Z, sprite.Border.W));
        var scale = Vector2.Min(new Vector2(UnitsPerPixel), area.Size / (low + high));
        var source = sprite.Rect;
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vector2> sourceCuts = [source.Min, source.Min + low, source.Max - high, source.Max];
        for (int cell = 0; cell < 9; cell++)
        {
            painter.Picture(UiPainter.Ninth(cuts, cell), sprite.Texture, UiPainter.Ninth(sourceCuts, cell), tint);
        }
    }
}
