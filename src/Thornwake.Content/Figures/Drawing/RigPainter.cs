/*
 * Turns a posed rig into a trimmed cel. Paint places the joints, carries the parts into picture
 * space, where a greater z is nearer the viewer, and sizes one canvas for them. Trace fills that
 * canvas with a depth test, the canvas shades what stayed visible, and StampMarks then lays marks
 * on the shaded pixels. Both loops must number the same list, because a part's index plus one is
 * its owner on the canvas.
 */
namespace Thornwake.Content;

/// <summary>Casts one ray for each pixel at a posed rig and keeps the nearest surface.</summary>
internal sealed class RigPainter
{
    private const int Margin = 2;
    private const float GroundLevel = -0.6f;
    private const float LeastVolume = 1e-4f;

    /// <summary>From this scale on, marks use their large form.</summary>
    private const float LargeScale = 1.45f;

    /// <summary>A mark on a surface that faces the viewer less than this is out of sight.</summary>
    private const float LeastFacing = 0.2f;

    private readonly RigView view;
    private readonly Matrix4x4 toWorld;
    private readonly Canvas canvas;

    private RigPainter(RigView view, Extent bounds)
    {
        this.view = view;
        Matrix4x4.Invert(view.Camera, out toWorld);
        // The margin gives the outline room and keeps the canvas's unchecked neighbour lookups
        // inside its array.
        canvas = new Canvas(bounds.Grown(Margin));
    }

    public static Cel Paint(Rig rig, RigView view, Motion? motion, int pose)
    {
        var joints = PlaceJoints(rig.Skeleton, view, motion, pose);
        // Parts squashed almost flat are dropped, because tracing has to invert their placement.
        var parts = rig.Parts.Select(part => (part.Solid, ToPicture: part.Placement * joints[part.Joint]))
            .Where(part => MathF.Abs(part.ToPicture.GetDeterminant()) > LeastVolume)
            .ToList();
        // Aggregate throws on an empty sequence, so a rig with no parts left falls back on a
        // default extent.
        var bounds = parts.Select(part => part.Solid.Extent.Transformed(part.ToPicture)).DefaultIfEmpty();
        var painter = new RigPainter(view, bounds.Aggregate(Extent.Union));
        foreach (var (i, part) in parts.Index())
        {
            painter.Trace(part.Solid, part.ToPicture, i + 1);
        }

        painter.canvas.Shade(view.Scale);
        foreach (var (i, part) in parts.Index())
        {
            painter.StampMarks(part.Solid, part.ToPicture, i + 1, motion?.Wince ?? false);
        }

        return painter.canvas.Outlined(view.Half).Trimmed();
    }

    /// <summary>Joints move by whole pixels, so that a head that only bobs keeps its drawing.</summary>
    private static Matrix4x4[] PlaceJoints(Skeleton skeleton, RigView view, Motion? motion, int pose)
    {
        var toPicture = view.Facing * view.Camera;
        var joints = skeleton.Pose(motion, pose);
        foreach (var (i, joint) in skeleton.Joints.Index())
        {
            joints[i] *= toPicture;
            // A pivot that moved 2.3 pixels from its unposed place is shifted by -0.3 to land on
            // 2; depth is left unrounded.
            var moved = Vector3.Transform(joint.Pivot, joints[i]) - Vector3.Transform(joint.Pivot, toPicture);
            joints[i].Translation += (Vector3.Round(moved) - moved) with { Z = 0f };
        }

        return joints;
    }

    /// <summary>
    /// Normals need the inverse transpose to stay perpendicular under uneven scaling, and toSolid
    /// is already the inverse.
    /// </summary>
    private static Vector3 Turned(Vector3 normal, Matrix4x4 toSolid) =>
        Vector3.TransformNormal(normal, Matrix4x4.Transpose(toSolid)).Unit();

    private void Trace(Solid solid, Matrix4x4 toPicture, int owner)
    {
        Matrix4x4.Invert(toPicture, out var toSolid);
        var (min, max) = solid.Extent.Transformed(toPicture);
        // Its length is the solid's units per pixel of depth: at scale 4 it is 0.25, so a ray that
        // travelled 0.5 went 2 pixels deep.
        var inward = Vector3.TransformNormal(-Vector3.UnitZ, toSolid);
        var direction = inward / inward.Length();
        for (int y = Maths.FloorToInt(min.Y); y < max.Y; y++)
        {
            for (int x = Maths.FloorToInt(min.X); x < max.X; x++)
            {
                ref var pixel = ref canvas.At(x, y);
                var eye = new Vector3(x + 0.5f, y + 0.5f, max.Z);
                var origin = Vector3.Transform(eye, toSolid);
                // A pixel already nearer than the solid's whole extent spares the costlier hit
                // test.
                if ((pixel.Owner != 0 && pixel.Depth > max.Z) || solid.Hit(origin, direction) is not { } travelled)
                {
                    continue;
                }

                float depth = max.Z - travelled / inward.Length();
                // This undoes the camera but not the facing, so front and back are parted as the
                // viewer sees them, whatever the rig's turn.
                var world = Vector3.Transform(eye with { Z = depth }, toWorld);
                // On equal depth the earlier part keeps the pixel. A point below the ground claims
                // nothing, which leaves the pixel to other parts.
                if ((pixel.Owner == 0 || depth > pixel.Depth) && (!view.Grounded || world.Y > GroundLevel))
                {
                    var point = origin + direction * travelled;
                    var finish = solid.FinishAt(point);
                    int tone = Lighting.Tone(finish, Turned(solid.NormalAt(point), toSolid), point);
                    pixel = new(owner, depth, world.Z > 0f, finish, tone);
                }
            }
        }
    }

    private void StampMarks(Solid solid, Matrix4x4 toPicture, int owner, bool wince)
    {
        Matrix4x4.Invert(toPicture, out var toSolid);
        foreach (var mark in solid.Marks.Where(mark => Turned(mark.Normal, toSolid).Z > LeastFacing))
        {
            // Wincing outranks the large form, and a stamp without the wanted variant is drawn as
            // it is.
            var stamp = (wince ? mark.Stamp.Shut : view.Scale >= LargeScale ? mark.Stamp.Large : null) ?? mark.Stamp;
            // A negative determinant means the placement reflects the part, so a mirrored mark on
            // a reflected part comes out unmirrored.
            bool mirrored = mark.Mirrored != toPicture.GetDeterminant() < 0f;
            canvas.Stamp(stamp, Vector3.Transform(mark.Point, toPicture), mirrored, owner);
        }
    }
}
