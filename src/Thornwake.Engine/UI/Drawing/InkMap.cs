namespace Thornwake.Engine;

/// <summary>The parts of a picture that are not clear, so that a large one need not be painted where it shows nothing.</summary>
internal static class InkMap
{
    private const int Columns = 16;
    private const int Rows = 12;

    // Texels that filtering may reach across, also from a mipmap.
    private const int Margin = 4;

    /// <summary>Strips that do not overlap, in shares of the picture's rectangle.</summary>
    public static Rect[] Of(Texture texture, Rect texels)
    {
        List<Rect> strips = [];
        for (int row = 0; row < Rows; row++)
        {
            for (int column = 0, first = 0; column <= Columns; column++)
            {
                if (column < Columns && HasInk(texture, texels, Cells(column, column + 1, row)))
                {
                    continue;
                }

                if (column > first)
                {
                    strips.Add(Cells(first, column, row));
                }

                first = column + 1;
            }
        }

        return [.. strips];
    }

    private static Rect Cells(int first, int end, int row) =>
        Rect.Between(new((float)first / Columns, (float)row / Rows), new((float)end / Columns, (row + 1f) / Rows));

    private static bool HasInk(Texture texture, Rect texels, Rect share)
    {
        const uint FaintestInk = 1 << 24;

        var cell = texels.Part(share).Grown(new Vector2(Margin)).Overlap(texels);
        for (int y = (int)cell.Y; y < (int)cell.Top; y++)
        {
            if (texture.TexelsOnce.Slice(y * texture.Width + (int)cell.X, (int)cell.Width).ContainsAnyInRange(FaintestInk, uint.MaxValue))
            {
                return true;
            }
        }

        return false;
    }
}
