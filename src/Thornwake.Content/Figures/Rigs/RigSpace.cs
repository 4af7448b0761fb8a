namespace Thornwake.Content;

/// <summary>Rigs are measured in pixels as seen from the front: x right, y up, z towards the viewer.</summary>
public static class RigSpace
{
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

    /// <summary>Degrees of pitch (the top leans forward), yaw (the front turns right) and roll (anticlockwise).</summary>
    public static Matrix4x4 Turn(Vector3 degrees)
    {
        var radians = degrees * Maths.DegreesToRadians;
        return Matrix4x4.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public static Matrix4x4 About(Vector3 pivot, Matrix4x4 change) =>
        Matrix4x4.CreateTranslation(-pivot) * change * Matrix4x4.CreateTranslation(pivot);
}
