namespace Thornwake.Content;

/// <summary>A drawing, and where its lower left corner lies from the rig's root, in pixels with y up.</summary>
public sealed record Cel(Texture Image, int Left, int Bottom)
{
    public int Width => Image.Width;

    public int Height => Image.Height;

    public Vector2 Pivot => new(-Left, -Bottom);

    public bool IsEmpty => !Image.Texels.ContainsAnyExcept(0u);

    /// <summary>Drawings on one root, each over the one before.</summary>
    public static Cel Stacked(Cel[] cels)
    {
        var (left, bottom) = (cels.Min(cel => cel.Left), cels.Min(cel => cel.Bottom));
        var (right, top) = (cels.Max(cel => cel.Left + cel.Width), cels.Max(cel => cel.Bottom + cel.Height));
        var image = new Texture(right - left, top - bottom);
        Array.ForEach(cels, cel => cel.DrawOn(image, -left, -bottom));
        return new(image, left, bottom);
    }

    public bool LooksLike(Cel other) =>
        (Left, Bottom, Width) == (other.Left, other.Bottom, other.Width) && Image.Texels.SequenceEqual(other.Image.Texels);

    /// <summary>The same drawing without its clear margins.</summary>
    public Cel Trimmed()
    {
        var (left, right, bottom, top) = (Width, 0, Height, 0);
        for (int i = 0; i < Image.Texels.Length; i++)
        {
            if (Image.Texels[i] != 0)
            {
                var (y, x) = Math.DivRem(i, Width);
                (left, right) = (Math.Min(left, x), Math.Max(right, x + 1));
                (bottom, top) = (Math.Min(bottom, y), y + 1);
            }
        }

        return right > left ? Cropped(Left + left, Bottom + bottom, right - left, top - bottom) : Cropped(0, 0, 1, 1);
    }

    /// <summary>A window on the drawing, measured from the root.</summary>
    public Cel Cropped(int left, int bottom, int width, int height)
    {
        var window = new Texture(width, height);
        DrawOn(window, -left, -bottom);
        return new(window, left, bottom);
    }

    /// <summary>Lays the drawing over a picture with its root at a pixel corner.</summary>
    public void DrawOn(Texture picture, int rootX, int rootY)
    {
        for (int i = 0; i < Image.Texels.Length; i++)
        {
            var (row, column) = Math.DivRem(i, Width);
            int x = rootX + Left + column;
            int y = rootY + Bottom + row;
            if (Image.Texels[i] != 0 && (uint)x < picture.Width && (uint)y < picture.Height)
            {
                var (ink, under) = (Image[column, row], picture[x, y]);
                picture[x, y] = under.A > 0f ? Color.Lerp(under, ink.WithAlpha(1f), ink.A) : ink;
            }
        }
    }
}
