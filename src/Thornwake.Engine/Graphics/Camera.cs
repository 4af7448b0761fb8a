namespace Thornwake.Engine;

/// <summary>Looks along its node's +z and fills the viewport.</summary>
public sealed class Camera : Component
{
    [PerRun] private static readonly List<Camera> running = [];

    /// <summary>The camera that the frame is drawn through: of those running, the last to start.</summary>
    public static Camera? Main => running.Count > 0 ? running[^1] : null;

    /// <summary>Vertical, in degrees.</summary>
    [Authored]
    public float FieldOfView { get; set; } = 14f;

    [Authored]
    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    [Authored]
    public float OrthographicSize { get; set; } = 5f;

    [Authored]
    public float Near { get; set; } = 0.3f;

    [Authored]
    public float Far { get; set; } = 100f;

    [Authored]
    public Color Background { get; set; } = Color.Black;

    /// <summary>The layers it shows.</summary>
    [Authored]
    public int LayerMask { get; set; } = Layers.All;

    /// <summary>From the world to the camera's space; the node's scale plays no part.</summary>
    public Matrix4x4 View => Matrix4x4.CreateTranslation(-Node.Position) *
        Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation));

    /// <summary>From the camera's space to clip space, where depth runs from -1 to 1.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            var half = HalfSizeAt(1f);
            float depth = Far - Near;
            var matrix = new Matrix4x4 { M11 = 1f / half.X, M22 = 1f / half.Y };
            (matrix.M33, matrix.M34, matrix.M43, matrix.M44) = Orthographic
                ? (2f / depth, 0f, -(Far + Near) / depth, 1f)
                : ((Far + Near) / depth, 1f, -2f * Far * Near / depth, 0f);
            return matrix;
        }
    }

    /// <summary>Half the width and height that the view covers at a distance in front of the camera.</summary>
    public Vector2 HalfSizeAt(float distance) => new Vector2(Viewport.Aspect, 1f) *
        (Orthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView * 0.5f * Maths.DegreesToRadians));

    /// <summary>The world point at <see cref="Viewport"/> pixels and a distance in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 point, float distance) =>
        Node.Position + Node.Rotation.Rotate(ScreenToLocal(point, distance));

    /// <summary>A world point's <see cref="Viewport"/> pixels, with its distance in front of the camera as z.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var local = Quaternion.Conjugate(Node.Rotation).Rotate(point - Node.Position);
        var centred = local.Z == 0f && !Orthographic ? Vector2.Zero : local.XY() / HalfSizeAt(local.Z);
        return new((centred + Vector2.One) * 0.5f * Viewport.Size, local.Z);
    }

    /// <summary>The ray through <see cref="Viewport"/> pixels, from the near plane.</summary>
    public Ray ScreenToRay(Vector2 point) => new(
        ScreenToWorld(point, Near),
        Orthographic ? Node.Forward : Node.Rotation.Rotate(ScreenToLocal(point, 1f)).Unit());

    /// <summary>Writes the view's six planes, facing in: left, right, bottom, top, near, far.</summary>
    public void GetFrustumPlanes(Span<Plane> planes)
    {
        var offset = HalfSizeAt(0f);
        var slope = HalfSizeAt(1f) - offset;
        var (position, rotation) = (Node.Position, Node.Rotation);
        planes[0] = ToWorld(new(1f, 0f, slope.X), offset.X);
        planes[1] = ToWorld(new(-1f, 0f, slope.X), offset.X);
        planes[2] = ToWorld(new(0f, 1f, slope.Y), offset.Y);
        planes[3] = ToWorld(new(0f, -1f, slope.Y), offset.Y);
        planes[4] = ToWorld(Vector3.UnitZ, -Near);
        planes[5] = ToWorld(-Vector3.UnitZ, Far);

        Plane ToWorld(Vector3 localNormal, float distance)
        {
            var normal = rotation.Rotate(localNormal.Unit());
            return new(normal, distance - Vector3.Dot(normal, position));
        }
    }

    protected override void OnEnable() => running.Add(this);

    protected override void OnDisable() => running.Remove(this);

    private Vector3 ScreenToLocal(Vector2 point, float distance) =>
        new((point / Viewport.Size * 2f - Vector2.One) * HalfSizeAt(distance), distance);
}
