namespace Thornwake.Content;

/// <summary>Shapes on bones, ready to be posed and drawn from any side.</summary>
public sealed class Rig
{
    /// <summary>A rig that does not move.</summary>
    public Rig(IEnumerable<Shape> shapes, Palette palette)
        : this([], [new(Bone.Root, [.. shapes])], palette)
    {
    }

    /// <exception cref="FormatException">A bone, ramp or stamp is unknown, or a shape has nothing to act on.</exception>
    public Rig(
        IEnumerable<KeyValuePair<string, Bone>> bones,
        IEnumerable<KeyValuePair<string, List<Shape>>> shapesByBone,
        Palette palette)
    {
        Skeleton = new Skeleton(bones);
        Parts =
        [
            .. from entry in shapesByBone
               from shapes in SplitIntoSolids(entry.Value)
               let solid = new Solid(shapes, palette)
               from joint in Skeleton.Named(entry.Key)
               from copy in shapes[0].Copies
               select new RigPart(solid, joint, copy * Skeleton.Joints[joint].Placement),
        ];
    }

    internal Skeleton Skeleton { get; }

    internal RigPart[] Parts { get; }

    /// <summary>Draws the rig at rest, or in one pose of a clip.</summary>
    public Cel Draw(RigView view, Motion? motion = null, int pose = 0) => RigPainter.Paint(this, view, motion, pose);

    private static List<List<Shape>> SplitIntoSolids(List<Shape> shapes)
    {
        List<List<Shape>> solids = [];
        foreach (var shape in shapes)
        {
            if (shape.Role == ShapeRole.Solid)
            {
                solids.Add([]);
            }

            (solids.LastOrDefault() ?? throw new FormatException($"a {shape.Role} needs a shape before it")).Add(shape);
        }

        return solids;
    }
}

/// <summary>One copy of a solid, hung on a joint.</summary>
internal sealed record RigPart(Solid Solid, int Joint, Matrix4x4 Placement);
