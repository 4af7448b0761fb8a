namespace Thornwake.Content;

/// <summary>Packs drawings into one sprite set, in rows, each with a clear margin.</summary>
public static class SheetPacker
{
    /// <summary>Clear pixels inside each side of a sprite's rectangle, into which its edge is smoothed.</summary>
    public const int Margin = 1;

    public static SpriteSet Pack(
        IReadOnlyList<(string Name, Cel Cel)> cels,
        float pixelsPerUnit = Sprite.DefaultPixelsPerUnit)
    {
        Cel[] padded = [.. cels.Select(entry => Padded(entry.Cel))];
        int width = padded.Select(cel => cel.Width).Append((int)Math.Sqrt(padded.Sum(cel => cel.Width * cel.Height))).Max();
        var corners = new (int X, int Y)[padded.Length];
        var (x, y, top) = (0, 0, 1);
        foreach (var (i, cel) in padded.Index().OrderByDescending(entry => entry.Item.Height))
        {
            (x, y) = x + cel.Width > width ? (0, top) : (x, y);
            corners[i] = (x, y);
            (x, top) = (x + cel.Width, Math.Max(top, y + cel.Height));
        }

        var sheet = new Texture(LikeOtherSide(Math.Max(width, 1), top), LikeOtherSide(top, width));
        return new(sheet, padded.Select((cel, i) =>
        {
            cel.DrawOn(sheet, corners[i].X - cel.Left, corners[i].Y - cel.Bottom);
            var rect = new Rect(new Vector2(corners[i].X, corners[i].Y), cel.Image.Size);
            return new Sprite(cels[i].Name, sheet, rect, cel.Pivot) { PixelsPerUnit = pixelsPerUnit };
        }));
    }

    /// <summary>
    /// A side one texel longer where only it is a power of two: a software rasteriser builds its sampling anew for each
    /// mix of such sides, and a sheet of that shape alone would cost a frame of play when it is first drawn.
    /// </summary>
    private static int LikeOtherSide(int side, int other) =>
        int.IsPow2(side) && !int.IsPow2(other) ? side + 1 : side;

    private static Cel Padded(Cel cel) =>
        cel.Cropped(cel.Left - Margin, cel.Bottom - Margin, cel.Width + 2 * Margin, cel.Height + 2 * Margin);
}
