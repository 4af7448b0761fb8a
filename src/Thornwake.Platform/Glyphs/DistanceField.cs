using System.Runtime.CompilerServices;

namespace Thornwake.Platform;

/// <summary>Measures each pixel's exact distance from closed contours that do not cross.</summary>
internal static class DistanceField
{
    private const int Reach = GlyphField.Reach;

    // The first screens need a hundred characters before the runtime would think these loops worth optimising.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static GlyphField Of(List<(Vector2 From, Vector2 To)> pieces)
    {
        var origin = Vector2.Round(pieces.Select(piece => piece.From).Aggregate(Vector2.Min)) - new Vector2(Reach);
        var size = Vector2.Round(pieces.Select(piece => piece.From).Aggregate(Vector2.Max)) + new Vector2(Reach) - origin;
        var (width, height) = ((int)size.X, (int)size.Y);
        float[] squares = new float[width * height + Vector<float>.Count];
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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Approach(float[] squares, int width, Vector2 from, Vector2 to)
    {
        var last = new Vector2(width - 1, (squares.Length - Vector<float>.Count) / width - 1);
        var min = Vector2.Max(Vector2.Min(from, to) - new Vector2(Reach), Vector2.Zero);
        var max = Vector2.Min(Vector2.Max(from, to) + new Vector2(Reach), last);
        var way = to - from;
        var projection = way / MathF.Max(way.LengthSquared(), 1e-9f);
        for (int y = (int)min.Y; y <= max.Y; y++)
        {
            // Lanes beyond the end of a row fall on the next one, but are too far from the piece to change anything.
            for (int x = (int)min.X; x <= max.X; x += Vector<float>.Count)
            {
                var (right, up) = (Vector<float>.Indices + new Vector<float>(x - from.X), new Vector<float>(y - from.Y));
                var along = Vector.ClampNative(right * projection.X + up * projection.Y, default, Vector<float>.One);
                (right, up) = (right - along * way.X, up - along * way.Y);
                var nearest = squares.AsSpan(y * width + x);
                Vector.MinNative(new Vector<float>(nearest), right * right + up * up).CopyTo(nearest);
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
