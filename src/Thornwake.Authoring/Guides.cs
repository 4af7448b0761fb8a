/*
 * Breaks each figure into straight segments and hands them to DebugLines, keeping nothing between
 * calls.
 */
namespace Thornwake.Authoring;

/// <summary>Figures of debug lines, and the colours that the tools draw them in.</summary>
public static class Guides
{
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);
    public static readonly Color Cyan = new(0f, 1f, 1f);
    public static readonly Color Yellow = new(1f, 1f, 0f);

    /// <summary>
    /// In degrees, and must divide 360: 15 gives 24 chords, the last from 345 to 360, which is the
    /// start again; 25 would overrun to 375.
    /// </summary>
    private const int CircleStep = 15;
    private const float BarbAngle = 150f;
    private const float BarbLength = 0.06f;

    /// <summary>A closed line through some corners.</summary>
    public static void Loop(Color color, params ReadOnlySpan<Vector3> corners)
    {
        for (int i = 0; i < corners.Length; i++)
        {
            // The remainder leads the last corner back to the first: of four corners, 3 joins 0.
            // Without corners nothing is drawn.
            DebugLines.Draw(corners[i], corners[(i + 1) % corners.Length], color);
        }
    }

    /// <summary>A level rectangle, from its half sizes in x and z.</summary>
    public static void Rectangle(Vector3 centre, Vector2 half, Color color)
    {
        // Half sizes of 2 and 1 give corners (2, 1), (2, -1), (-2, -1), (-2, 1) in x and z, in
        // order around the edge, so no side crosses the middle.
        var (a, b) = (half.OnGround(), half.WithY(-half.Y).OnGround());
        Loop(color, centre + a, centre + b, centre - a, centre - b);
    }

    /// <summary>A level circle.</summary>
    public static void Circle(Vector3 centre, float radius, Color color)
    {
        for (int angle = 0; angle < 360; angle += CircleStep)
        {
            DebugLines.Draw(At(angle), At(angle + CircleStep), color);
        }

        Vector3 At(int angle) => centre + Rotations.Yaw(angle).Forward() * radius;
    }

    public static void Arrow(Vector3 from, Vector3 to, Color color)
    {
        // The barbs are equally long however long the arrow is. Turned by 150 degrees, those of a
        // level arrow point back, 30 degrees to either side of the shaft.
        var barb = (to - from).Unit() * BarbLength;
        DebugLines.Draw(from, to, color);
        DebugLines.Draw(to, to + Rotations.Yaw(BarbAngle).Rotate(barb), color);
        DebugLines.Draw(to, to + Rotations.Yaw(-BarbAngle).Rotate(barb), color);
    }
}
