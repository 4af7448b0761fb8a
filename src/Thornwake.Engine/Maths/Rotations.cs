namespace Thornwake.Engine;

/// <summary>Rotations in degrees for a left-handed space: roll about z, then pitch about x, then yaw about y.</summary>
public static class Rotations
{
    /// <summary>Positive pitch looks down; positive yaw turns +z toward +x.</summary>
    public static Quaternion Euler(float pitch, float yaw, float roll) => Quaternion.CreateFromYawPitchRoll(
        yaw * Maths.DegreesToRadians, pitch * Maths.DegreesToRadians, roll * Maths.DegreesToRadians);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion Yaw(float degrees) => Euler(0f, degrees, 0f);

    public static Quaternion Around(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis.Unit(), degrees * Maths.DegreesToRadians);

    /// <summary>The rotation whose +z is <paramref name="forward"/>; none for a zero direction.</summary>
    public static Quaternion Look(Vector3 forward) => Look(forward, Vector3.UnitY);

    /// <inheritdoc cref="Look(Vector3)"/>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        var z = forward.Unit();
        if (z == Vector3.Zero)
        {
            return Quaternion.Identity;
        }

        var x = Vector3.Cross(up, z).Unit();
        if (x == Vector3.Zero)
        {
            x = Vector3.Cross(MathF.Abs(z.Y) > 0.9f ? Vector3.UnitZ * -z.Y : Vector3.UnitY, z).Unit();
        }

        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(
            new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f));
    }

    /// <summary>Turns along the shorter arc with <paramref name="t"/> clamped to 0..1.</summary>
    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Maths.Clamp01(t)));

    /// <summary>(pitch, yaw, roll), each in [0, 360).</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
        float level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
        float pitch = MathF.Atan2(-m.M32, level);

        // Looking straight up or down, yaw and roll are the same turn; call it yaw.
        var radians = level > 1e-4f
            ? new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0f);
        var degrees = radians * Maths.RadiansToDegrees;
        return new(Maths.Wrap(degrees.X, 360f), Maths.Wrap(degrees.Y, 360f), Maths.Wrap(degrees.Z, 360f));
    }

    /// <summary>The yaw alone, from 0 up to 360, of a rotation that does not look straight up or down.</summary>
    public static float ToYaw(this Quaternion rotation)
    {
        var forward = rotation.Forward();
        return Maths.Wrap(MathF.Atan2(forward.X, forward.Z) * Maths.RadiansToDegrees, 360f);
    }

    public static Vector3 Rotate(this Quaternion rotation, Vector3 v) => Vector3.Transform(v, rotation);

    public static Vector3 Forward(this Quaternion rotation) => rotation.Rotate(Vector3.UnitZ);

    public static Vector3 Right(this Quaternion rotation) => rotation.Rotate(Vector3.UnitX);

    public static Vector3 Up(this Quaternion rotation) => rotation.Rotate(Vector3.UnitY);
}
