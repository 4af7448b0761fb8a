namespace Thornwake.Engine;

/// <summary>The perspective of a canvas, whose eye is <paramref name="EyeDistance"/> units before its centre.</summary>
/// <remarks>A pose takes a node's own space to the canvas's.</remarks>
internal readonly record struct CanvasView(Vector2 Size, float EyeDistance)
{
    /// <summary>The pose of a node, from its parent's.</summary>
    public static Matrix4x4 Compose(Node node, in Matrix4x4 parent)
    {
        var pose = node.LocalRotation.IsIdentity && node.LocalScale == Vector3.One
            ? parent
            : Matrix4x4.CreateScale(node.LocalScale) * Matrix4x4.CreateFromQuaternion(node.LocalRotation) * parent;
        pose.Translation = Vector3.Transform(node.LocalPosition, parent);
        return pose;
    }

    /// <summary>The viewport pixel of what <see cref="Project"/> gave.</summary>
    public static Vector2 ToScreen(Vector3 projected) => (projected.XY() / projected.Z + Vector2.One) * 0.5f * Viewport.Size;

    /// <summary>(x, y, w), where x / w and y / w run from -1 to 1 across the picture.</summary>
    public Vector3 Project(in Matrix4x4 pose, Vector2 local)
    {
        var point = Vector3.Transform(new Vector3(local, 0f), pose);
        return new(point.XY() * 2f / Size, 1f + point.Z / EyeDistance);
    }

    public Vector2 ToScreen(in Matrix4x4 pose, Vector2 local) => ToScreen(Project(pose, local));

    public Rect ToScreen(in Matrix4x4 pose, Rect local)
    {
        var (a, b) = (ToScreen(pose, local.Min), ToScreen(pose, local.Max));
        var (c, d) = (ToScreen(pose, local.Min.WithX(local.Right)), ToScreen(pose, local.Max.WithX(local.X)));
        return Rect.Between(
            Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    public Vector2? ToLocal(in Matrix4x4 pose, Vector2 screenPoint)
    {
        var eye = new Vector3(0f, 0f, -EyeDistance);
        var sight = new Vector3((screenPoint / Viewport.Size - new Vector2(0.5f)) * Size, EyeDistance);
        var right = Vector3.TransformNormal(Vector3.UnitX, pose);
        var up = Vector3.TransformNormal(Vector3.UnitY, pose);

        // Solves origin + x * right + y * up = eye + t * sight, which needs no scale along z.
        var across = Vector3.Cross(sight, up);
        float volume = Vector3.Dot(right, across);
        if (MathF.Abs(volume) < 1e-6f)
        {
            return null;
        }

        var offset = eye - pose.Translation;
        return new Vector2(Vector3.Dot(offset, across), Vector3.Dot(sight, Vector3.Cross(offset, right))) / volume;
    }
}
