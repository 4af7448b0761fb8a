/*
 * Finds the slab under a pixel from two tables of starts, after shifting each course sideways by
 * its own amount. GroundPainter uses Centre to decide where pavement lies and Paint to colour it.
 * Coordinates must not be negative.
 */
namespace Thornwake.Content;

/// <summary>Courses of slabs of uneven length, repeating every few tiles.</summary>
internal static class Pavement
{
    private const int Period = 64;
    private const float Shading = 0.05f;

    private static readonly Noise Chance = new(7);
    private static readonly int[] Courses = [0, 11, 21, 32, 42, 53, Period];
    private static readonly int[] Joints = [0, 19, 33, 50, Period];

    /// <summary>The middle of the slab under a pixel: a slab is laid whole or not at all.</summary>
    public static Vector2 Centre(int x, int y)
    {
        var (inside, size, _) = SlabAt(x, y);
        return new Vector2(x, y) - inside + size / 2f;
    }

    public static Color Paint(int x, int y, Color stone, Color joint)
    {
        var (inside, size, shade) = SlabAt(x, y);
        bool atSide = inside.X <= 1f || inside.X == size.X - 1f;
        // The joint takes the slab's left column and bottom row, and the corner pixels at its
        // sides, which rounds it.
        if (inside.X == 0f || inside.Y == size.Y - 1f || (atSide && (inside.Y == 0f || inside.Y == size.Y - 2f)))
        {
            return joint;
        }

        // A shade of 0 gives light -0.05 below the top row, which moves the stone 0.3 of the way
        // to the joint colour.
        float light = (shade - 0.5f) * 2f * Shading + (inside.Y == 0f ? Shading : 0f);
        var color = light > 0f ? Color.Lerp(stone, Color.White, light * 0.7f) : Color.Lerp(stone, joint, -light * 6f);
        bool pitted = Chance.At(x % Period / 2, y % Period + Period) < 0.035f;
        return pitted || inside.Y == size.Y - 2f ? Color.Lerp(color, joint, 0.4f) : color;
    }

    private static (Vector2 Inside, Vector2 Size, float Shade) SlabAt(int x, int y)
    {
        int course = Span(Courses, y % Period);
        int along = (x + Chance.Below(Period, course, -1)) % Period;
        int slab = Span(Joints, along);
        return (
            new(along - Joints[slab], y % Period - Courses[course]),
            new(Joints[slab + 1] - Joints[slab], Courses[course + 1] - Courses[course]),
            Chance.At(slab, course));
    }

    /// <summary>
    /// Between starts the search returns the complement of the next index: 25 in Courses gives ~3,
    /// hence course 2. The closing Period keeps the next index valid.
    /// </summary>
    private static int Span(int[] starts, int place) =>
        Array.BinarySearch(starts, place) is var found && found >= 0 ? found : ~found - 1;
}
