/*
 * Starts from a bone's resting turn, gathers the tracks' values through Apply, and yields one
 * matrix about the origin, which Skeleton.Pose then moves to the joint's pivot.
 */
namespace Thornwake.Content;

/// <summary>The moves of one joint in one pose, gathered channel by channel.</summary>
internal sealed class JointPose(Vector3 turn)
{
    private Vector3 shift;
    private Vector3 scale = Vector3.One;

    /// <summary>
    /// Points are row vectors, so scale acts first, along the bone's own axes, and the shift is
    /// neither scaled nor turned.
    /// </summary>
    public Matrix4x4 Matrix => Matrix4x4.CreateScale(scale) * RigSpace.Turn(turn) * Matrix4x4.CreateTranslation(shift);

    public void Apply(string channel, float value)
    {
        // Squash keeps the volume: 4 makes the height 4 and both widths 0.5.
        _ = channel switch
        {
            "x" => shift += Vector3.UnitX * value,
            "y" => shift += Vector3.UnitY * value,
            "z" => shift += Vector3.UnitZ * value,
            "pitch" => turn += Vector3.UnitX * value,
            "yaw" => turn += Vector3.UnitY * value,
            "roll" => turn += Vector3.UnitZ * value,
            "size" => scale *= value,
            "squash" => scale *= new Vector3(1f / MathF.Sqrt(value), value, 1f / MathF.Sqrt(value)),
            _ => throw new FormatException($"'{channel}' is not x, y, z, pitch, yaw, roll, size or squash"),
        };
    }
}
