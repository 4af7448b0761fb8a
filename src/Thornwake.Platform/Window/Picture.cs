namespace Thornwake.Platform;

/// <summary>The part of the window that is drawn in, in real pixels from its lower left corner.</summary>
internal readonly record struct Picture(int X, int Y, int Width, int Height)
{
    /// <summary>The largest picture of a shape that fits the middle of a window.</summary>
    public static Picture Fit(int windowWidth, int windowHeight, Vector2 shape)
    {
        float scale = MathF.Min(windowWidth / shape.X, windowHeight / shape.Y);
        int width = Math.Max(1, Maths.RoundToInt(shape.X * scale));
        int height = Math.Max(1, Maths.RoundToInt(shape.Y * scale));
        return new((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>The real pixels of an area of the viewport.</summary>
    public Picture Part(Rect area)
    {
        var (min, max) = (Vector2.Round(ToPixel(area.Min)), Vector2.Round(ToPixel(area.Max)));
        return new((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }

    public Vector2 ToViewport(Vector2 pixel) => (pixel - new Vector2(X, Y)) / new Vector2(Width, Height) * Viewport.Size;

    public Vector2 ToPixel(Vector2 point) => point / Viewport.Size * new Vector2(Width, Height) + new Vector2(X, Y);
}
