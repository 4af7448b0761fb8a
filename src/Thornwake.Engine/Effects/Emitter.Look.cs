namespace Thornwake.Engine;

/// <summary>How a quad of an effect is turned.</summary>
public enum Facing
{
    /// <summary>Square to the view.</summary>
    Camera,

    /// <summary>Square to the view, with its right side the way it travels.</summary>
    Heading,

    /// <summary>Standing on the ground, and as tall on screen as if it faced the camera.</summary>
    Upright,

    /// <summary>Level, with its top away from the viewer however the node is turned.</summary>
    Ground,

    /// <summary>In the node's level plane, with its right side along the node's forward.</summary>
    Flat,

    /// <summary>In the node's x-y plane.</summary>
    Node,
}

public abstract partial class Emitter
{
    [Authored] public Facing Facing { get; set; }

    /// <summary>1 shows the picture at its own size.</summary>
    [Authored] public FloatRange Size { get; set; } = 1f;

    /// <summary>Factors for the picture's width and height.</summary>
    [Authored] public Vector2 Stretch { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    [Authored] public FloatRange Roll { get; set; }

    /// <summary>Degrees per second.</summary>
    [Authored] public FloatRange Spin { get; set; }

    [Authored] public Curve? SizeOverLife { get; set; }

    [Authored] public Gradient? ColorOverLife { get; set; }

    /// <summary>A factor on the size of what is emitted from now on.</summary>
    public float SizeScale { get; set; } = 1f;

    /// <summary>Heeds only its own node's scale, not those of its ancestors.</summary>
    public bool LocalScaling { get; set; }

    /// <summary>From the emitter's space to the world.</summary>
    private protected Matrix4x4 Space => LocalScaling
        ? Matrix4x4.CreateScale(Node.LocalScale) * Matrix4x4.CreateFromQuaternion(Node.Rotation) *
            Matrix4x4.CreateTranslation(Node.Position)
        : Node.LocalToWorld;

    /// <summary>Draws in its turn among the widgets, when it hangs under a canvas.</summary>
    internal void Paint(UiPainter painter)
    {
        if (Visible && HasQuads)
        {
            painter.EffectMesh.Clear();
            AddQuads(painter.EffectMesh, EffectView.OnCanvas);
            painter.Effect(Frames.Texture, Glow);
        }
    }

    private protected static float ScaleOf(in Matrix4x4 space) => space.X.Length();

    private protected Matrix4x4 SpaceIn(in EffectView view) => view.IsLocal ? Matrix4x4.Identity : Space;

    private protected float SizeAt(float progress) => SizeOverLife?.Evaluate(progress) ?? 1f;

    private protected Color ColorAt(float progress) => ColorOverLife is null ? Color : Color * ColorOverLife.Evaluate(progress);

    private protected int FrameAt(float age, float progress) =>
        Fps > 0f ? (int)(age * Fps) : Math.Min((int)(progress * Frames.FrameCount), Frames.FrameCount - 1);

    /// <summary>The world directions of a quad's right and top.</summary>
    private protected (Vector3 Right, Vector3 Up) Axes(in EffectView view, in Matrix4x4 space, Vector3 heading)
    {
        switch (Facing)
        {
            case Facing.Heading:
                var seen = new Vector2(Vector3.Dot(heading, view.Right), Vector3.Dot(heading, view.Up)).Unit();
                return seen == Vector2.Zero
                    ? (view.Right, view.Up)
                    : (view.Right * seen.X + view.Up * seen.Y, view.Up * seen.X - view.Right * seen.Y);
            case Facing.Upright when view.Up.Y > 0.1f:
                return (view.Right, Vector3.UnitY / view.Up.Y);
            case Facing.Ground:
                return (Vector3.UnitX, Vector3.UnitZ);
            case Facing.Flat:
                return (space.Z.AsVector3().Unit(), -space.X.AsVector3().Unit());
            case Facing.Node:
                return (space.X.AsVector3().Unit(), space.Y.AsVector3().Unit());
            default:
                return (view.Right, view.Up);
        }
    }

    private protected void AddQuad(
        Mesh mesh, int frame, Vector3 centre, (Vector3 Right, Vector3 Up) axes, float size, float roll, Color color)
    {
        var (right, up) = axes;
        if (roll != 0f)
        {
            var (sin, cos) = MathF.SinCos(roll * Maths.DegreesToRadians);
            (right, up) = (right * cos + up * sin, up * cos - right * sin);
        }

        right *= size * Stretch.X;
        up *= size * Stretch.Y;
        var (area, uv) = Frames[frame];
        var (leftEdge, rightEdge) = (centre + right * area.X, centre + right * area.Right);
        var (bottom, top) = (up * area.Y, up * area.Top);
        uint tint = color.ToRgba32();
        mesh.AddQuad(
            Corner(leftEdge + bottom, uv.X, uv.Y, tint),
            Corner(leftEdge + top, uv.X, uv.Top, tint),
            Corner(rightEdge + top, uv.Right, uv.Top, tint),
            Corner(rightEdge + bottom, uv.Right, uv.Y, tint));
    }
}
