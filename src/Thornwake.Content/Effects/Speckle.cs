namespace Thornwake.Content;

/// <summary>Repeatable randomness from 0 to 1 for effect pictures.</summary>
internal static class Speckle
{
    /// <summary>The cells along y after which <see cref="Smooth"/> repeats, so that a flow can loop.</summary>
    public const int Period = 6;

    public static float At(int x, int y)
    {
        uint hash = (uint)x * 0x9E3779B1 ^ (uint)y * 0x85EBCA6B ^ 0x27D4EB2F;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6D;
        hash = (hash ^ hash >> 12) * 0x297A2D39;
        return (hash >> 8) / (float)(1 << 24);
    }

    public static float Smooth(Vector2 point)
    {
        var (x, y) = (Maths.FloorToInt(point.X), Maths.FloorToInt(point.Y));
        var share = point - new Vector2(x, y);
        share *= share * (new Vector2(3f) - 2f * share);
        return Maths.Lerp(Row(y), Row(y + 1), share.Y);

        float Row(int row)
        {
            row = (row % Period + Period) % Period;
            return Maths.Lerp(At(x, row), At(x + 1, row), share.X);
        }
    }
}
