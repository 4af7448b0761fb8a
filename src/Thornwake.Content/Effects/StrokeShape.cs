namespace Thornwake.Content;

/// <summary>A flat shape, known by how many pixels inside it a point lies.</summary>
/// <param name="Reach">No part of it is further from its own origin.</param>
internal sealed record StrokeShape(Func<Vector2, float> Depth, float Reach)
{
    /// <summary>Reads a shape and the place of its origin.</summary>
    public static (StrokeShape Shape, Vector2 Place) Read(string kind, Phrase phrase, int frame)
    {
        var place = phrase.Next(2).AsVector2();
        var shape = kind switch
        {
            "disc" => Disc(phrase.Next(2).AsVector2()),
            "ring" => Ring(phrase.Next(1).X, phrase.Next(1).X),
            "arc" => Arc(phrase.Next(1).X, phrase.Next(1).X, phrase.Next(2).AsVector2(), phrase.Number("peak", 0.5f)),
            "star" => Star(phrase.Next(2).AsVector2(), (int)phrase.Number("points", 4f)),
            "line" => Line(Jagged(phrase.Rest(3, atLeast: 2), phrase.Number("jag", 0f), frame + (int)phrase.Number("fork", 0f))),
            "poly" => Polygon([.. phrase.Rest(2, atLeast: 3).Select(corner => corner.AsVector2())], phrase.Flag("half")),
            _ => throw new FormatException($"'{kind}' is not disc, ring, arc, star, line or poly"),
        };
        return (shape, place);
    }

    private static StrokeShape Disc(Vector2 radii) => new(
        point => (1f - (point / radii).Length()) * MathF.Min(radii.X, radii.Y), MathF.Max(radii.X, radii.Y));

    private static StrokeShape Ring(float radius, float width) =>
        new(point => width / 2f - MathF.Abs(point.Length() - radius), radius + width / 2f);

    /// <summary>A crescent inside a radius and between two angles, widest at a share of the way from the first.</summary>
    private static StrokeShape Arc(float radius, float width, Vector2 degrees, float peak) => new(
        point =>
        {
            float sweep = degrees.Y - degrees.X;
            float turned = (MathF.Atan2(point.Y, point.X) * Maths.RadiansToDegrees - degrees.X) * MathF.Sign(sweep);
            float along = Maths.Wrap(turned, 360f) / MathF.Abs(sweep);
            float toPeak = along < peak ? along / peak : (1f - along) / (1f - peak);
            float inside = radius - point.Length();

            // The bright side is the outer edge, as on a blade.
            return along < 1f && inside > 0f ? width * MathF.Sin(toPeak * MathF.PI / 2f) - inside : -radius;
        },
        radius);

    private static StrokeShape Star(Vector2 radii, int points) => Polygon(
        [.. Enumerable.Range(0, points * 2).Select(i =>
            Vector2.Transform(Vector2.UnitY * radii[i % 2], Matrix3x2.CreateRotation(i * MathF.PI / points)))],
        isHalf: false);

    private static StrokeShape Polygon(Vector2[] corners, bool isHalf)
    {
        var contour = new Contour(isHalf ? Contour.Mirrored(corners) : corners);
        return new(point => -contour.Distance(point), corners.Max(corner => corner.Length()));
    }

    /// <summary>Joints are x, y and a radius.</summary>
    private static StrokeShape Line(Vector4[] joints) => new(
        point =>
        {
            float depth = float.MinValue;
            for (int i = 1; i < joints.Length; i++)
            {
                var (from, run) = (joints[i - 1].AsVector2(), (joints[i] - joints[i - 1]).AsVector2());
                float along = Maths.Clamp01(Vector2.Dot(point - from, run) / run.LengthSquared());
                float radius = Maths.Lerp(joints[i - 1].Z, joints[i].Z, along);
                depth = MathF.Max(depth, radius - Vector2.Distance(point, from + run * along));
            }

            return depth;
        },
        joints.Max(joint => joint.AsVector2().Length() + joint.Z));

    /// <summary>Throws the inner joints to alternate sides, differently for each seed.</summary>
    private static Vector4[] Jagged(Vector4[] joints, float jag, int seed)
    {
        var run = (joints[^1] - joints[0]).AsVector2().Unit();
        for (int i = 1; i < joints.Length - 1; i++)
        {
            float throwBy = jag * (0.25f + 0.75f * Speckle.At(i, seed)) * ((i + seed) % 2 * 2 - 1);
            joints[i] += new Vector4(-run.Y, run.X, 0f, 0f) * throwBy;
        }

        return joints;
    }
}
