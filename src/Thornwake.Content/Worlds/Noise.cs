namespace Thornwake.Content;

/// <summary>Repeatable randomness by place, for pictures that must join up when they are tiled.</summary>
internal readonly record struct Noise(int Seed)
{
    /// <summary>The same kind of noise with other values.</summary>
    public Noise Other(int salt) => new((int)Hash(salt, -1));

    /// <summary>From 0 up to 1, unrelated from one cell to the next.</summary>
    public float At(int x, int y) => (Hash(x, y) >> 8) / (float)(1 << 24);

    public int Below(int count, int x, int y) => (int)(At(x, y) * count);

    /// <summary>From 0 to 1, changing over about a grain and repeating after a period.</summary>
    public float Smooth(Vector2 point, Vector2 grain, Vector2 period)
    {
        var cells = Vector2.Max(Vector2.Round(period / grain), Vector2.One);
        var place = point / period * cells;
        var (x, y) = (Maths.FloorToInt(place.X), Maths.FloorToInt(place.Y));
        var share = place - new Vector2(x, y);
        share *= share * (new Vector2(3f) - 2f * share);
        var (left, right) = (Wrap(x, (int)cells.X), Wrap(x + 1, (int)cells.X));
        var (top, bottom) = (Wrap(y, (int)cells.Y), Wrap(y + 1, (int)cells.Y));
        return float.Lerp(
            float.Lerp(At(left, top), At(right, top), share.X),
            float.Lerp(At(left, bottom), At(right, bottom), share.X),
            share.Y);
    }

    /// <summary>Three layers of <see cref="Smooth"/>, shifted so that their lattices do not show.</summary>
    public float Cloudy(Vector2 point, Vector2 grain, Vector2 period) =>
        Smooth(point, grain, period) * 0.5f +
        Other(1).Smooth(point + grain * 0.37f, grain * 0.62f, period) * 0.33f +
        Other(2).Smooth(point + grain * 0.71f, grain * 0.3f, period) * 0.17f;

    public static int Wrap(int value, int length) => (value % length + length) % length;

    private uint Hash(int x, int y)
    {
        uint hash = (uint)(Seed * 0x27D4EB2D + x * 0x165667B1 + y * 0x3243F6A9);
        hash = (hash ^ hash >> 15) * 0x85EBCA6B;
        hash = (hash ^ hash >> 13) * 0xC2B2AE35;
        return hash ^ hash >> 16;
    }
}
