namespace Thornwake.Content;

/// <summary>A primitive volume around its own origin, known by its signed distance.</summary>
public abstract class Form
{
    public abstract Extent Extent { get; }

    /// <summary>Negative inside. It may fall short of the true distance, but never exceeds it by much.</summary>
    public abstract float Distance(Vector3 point);
}

/// <summary>An ellipsoid.</summary>
internal sealed class BallForm(Vector3 radii) : Form
{
    public override Extent Extent => new(-radii, radii);

    public override float Distance(Vector3 point)
    {
        var unit = point / radii;
        float length = unit.Length();
        float slope = (unit / radii).Length();
        return slope > 0f ? length * (length - 1f) / slope : -radii.X;
    }
}

/// <summary>A box whose edges are rounded off.</summary>
internal sealed class BoxForm(Vector3 half, float rounding) : Form
{
    public override Extent Extent => new(-half, half);

    public override float Distance(Vector3 point)
    {
        var over = Vector3.Abs(point) - half + new Vector3(rounding);
        float inside = MathF.Min(MathF.Max(over.X, MathF.Max(over.Y, over.Z)), 0f);
        return Vector3.Max(over, Vector3.Zero).Length() + inside - rounding;
    }
}

/// <summary>A torus lying flat.</summary>
internal sealed class RingForm(float radius, float tube) : Form
{
    public override Extent Extent => new Extent(new(-radius, 0f, -radius), new(radius, 0f, radius)).Grown(tube);

    public override float Distance(Vector3 point) =>
        new Vector2(new Vector2(point.X, point.Z).Length() - radius, point.Y).Length() - tube;
}

/// <summary>A chain of tapered capsules; each joint's W is its radius.</summary>
internal sealed class LimbForm(Vector4[] joints) : Form
{
    public override Extent Extent =>
        joints.Select(joint => new Extent(joint.AsVector3(), joint.AsVector3()).Grown(joint.W)).Aggregate(Extent.Union);

    public override float Distance(Vector3 point)
    {
        float nearest = float.MaxValue;
        for (int i = 1; i < joints.Length; i++)
        {
            var step = joints[i] - joints[i - 1];
            var along = step.AsVector3();
            float share = Vector3.Dot(point - joints[i - 1].AsVector3(), along) / along.LengthSquared();
            var ball = joints[i - 1] + step * Maths.Clamp01(share);
            nearest = MathF.Min(nearest, Vector3.Distance(point, ball.AsVector3()) - ball.W);
        }

        return nearest;
    }
}

/// <summary>A profile of (radius, height) points turned about the vertical: round, or cut into flat sides.</summary>
internal sealed class LatheForm(Vector2[] profile, int sides) : Form
{
    private readonly Contour section = new(Contour.Mirrored(profile));

    public override Extent Extent
    {
        get
        {
            float reach = section.Max.X / (sides > 0 ? MathF.Cos(MathF.PI / sides) : 1f);
            return new(new(-reach, section.Min.Y, -reach), new(reach, section.Max.Y, reach));
        }
    }

    public override float Distance(Vector3 point)
    {
        float radius = new Vector2(point.X, point.Z).Length();
        if (sides > 0)
        {
            radius *= MathF.Cos(MathF.IEEERemainder(MathF.Atan2(point.X, point.Z), MathF.Tau / sides));
        }

        return section.Distance(new Vector2(radius, point.Y));
    }
}

/// <summary>An upright outline given depth and chamfered towards its edge: a blade, a leaf, a wing.</summary>
internal sealed class PlateForm(Vector2[] outline, float thickness) : Form
{
    private const float EdgeThickness = 0.3f;
    private const float Chamfer = 0.7f;

    private readonly Contour face = new(outline);

    public override Extent Extent => new(new(face.Min, -thickness), new(face.Max, thickness));

    public override float Distance(Vector3 point)
    {
        float across = face.Distance(new Vector2(point.X, point.Y));
        float depth = MathF.Abs(point.Z);
        float chamfered = (depth - EdgeThickness + across * Chamfer) / MathF.Sqrt(1f + Chamfer * Chamfer);
        return MathF.Max(MathF.Max(across, depth - thickness), chamfered);
    }
}
