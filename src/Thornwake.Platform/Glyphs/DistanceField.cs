namespace Thornwake.Platform;

/// <summary>Measures each pixel's exact distance from closed contours that do not cross.</summary>
internal static class DistanceField
{
    private const int Reach = GlyphField.Reach;

    public static GlyphField Of(List<(Vector2 From, Vector2 To)> pieces)
    {
        var origin = Vector2.Round(pieces.Select(piece => piece.From).Aggregate(Vector2.Min)) - new Vector2(Reach);
        var size = Vector2.Round(pieces.Select(piece => piece.From).Aggregate(Vector2.Max)) + new Vector2(Reach) - origin;
        var (width, height) = ((int)size.X, (int)size.Y);
        float[] squares = new float[width * height];
        bool[] crossings = new bool[width * height];
        Array.Fill(squares, Reach * Reach);
        foreach (var piece in pieces)
        {
            // Shifted so that the pixels' centres have whole coordinates.
            var shift = origin + new Vector2(0.5f);
            Approach(squares, width, piece.From - shift, piece.To - shift);
            MarkCrossings(crossings, width, piece.From - shift, piece.To - shift);
        }

        byte[] distances = new byte[width * height];
        bool inside = false;
        for (int i = 0; i < distances.Length; i++)
        {
            inside = (inside && i % width > 0) ^ crossings[i];
            float distance = MathF.Sqrt(squares[i]) * (inside ? 1f : -1f);
            distances[i] = (byte)MathF.Round((distance / Reach + 1f) * 127.5f);
        }

        return new(width, height, origin, distances);
    }

    private static void Approach(float[] squares, int width, Vector2 from, Vector2 to)
    {
        var last = new Vector2(width - 1, squares.Length / width - 1);
        var min = Vector2.Max(Vector2.Min(from, to) - new Vector2(Reach), Vector2.Zero);
        var max = Vector2.Min(Vector2.Max(from, to) + new Vector2(Reach), last);
        var way = to - from;
        var projection = way / MathF.Max(way.LengthSquared(), 1e-9f);
        for (int y = (int)min.Y; y <= max.Y; y++)
        {
            for (int x = (int)min.X; x <= max.X; x++)
            {
                var offset = new Vector2(x, y) - from;
                float square = (offset - way * Maths.Clamp01(Vector2.Dot(offset, projection))).LengthSquared();
                squares[y * width + x] = MathF.Min(squares[y * width + x], square);
            }
        }
    }

    /// <summary>Flips, in each row that a piece crosses, the first pixel to its right.</summary>
    private static void MarkCrossings(bool[] crossings, int width, Vector2 from, Vector2 to)
    {
        for (int y = Maths.CeilToInt(MathF.Min(from.Y, to.Y)); y < MathF.Max(from.Y, to.Y); y++)
        {
            crossings[y * width + Maths.CeilToInt(from.X + (to.X - from.X) * (y - from.Y) / (to.Y - from.Y))] ^= true;
        }
    }
}
