/*
 * Holds one ramp triangle and converts it to and from its stored form of 13 floats, 52 bytes. Both
 * the byte and the float constructor end in Assign, which alone knows which float goes where when
 * reading; ToBytes lists the same order for writing, so the two must change together. The idx is
 * not part of the stored form.
 */
using System.Buffers.Binary;

namespace Thornwake.Game;

/// <summary>A sloping triangle of ground, stored as thirteen little-endian floats.</summary>
public sealed class ramp_plane_type
{
    private const int FloatCount = 13;

    public ramp_plane_type()
    {
    }

    public ramp_plane_type(byte[] bytes, int offset = 0) => Read(bytes, offset);

    /// <summary>
    /// Here the offset counts floats, while the byte constructor's counts bytes.
    /// </summary>
    public ramp_plane_type(float[] values, int offset) => Assign(values.AsSpan(offset, FloatCount));

    public int idx { get; set; }
    public Vector3 BallCollisionOffset { get; set; }
    public Vector2 V1 { get; set; }
    public Vector2 V2 { get; set; }
    public Vector2 V3 { get; set; }
    public float GravityAngle1 { get; set; }
    public float GravityAngle2 { get; set; }
    public Vector2 FieldForce { get; set; }

    public void Read(byte[] bytes, int offset)
    {
        Span<float> values = stackalloc float[FloatCount];
        for (int i = 0; i < FloatCount; i++)
        {
            values[i] = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(offset + i * sizeof(float)));
        }

        // Runs only once all 13 floats are read, so a buffer that is too short throws before any
        // property changes.
        Assign(values);
    }

    public byte[] ToBytes()
    {
        ReadOnlySpan<float> values =
        [
            BallCollisionOffset.X, BallCollisionOffset.Y, BallCollisionOffset.Z, V1.X, V1.Y, V2.X, V2.Y, V3.X, V3.Y,
            GravityAngle1, GravityAngle2, FieldForce.X, FieldForce.Y,
        ];
        byte[] bytes = new byte[FloatCount * sizeof(float)];
        for (int i = 0; i < FloatCount; i++)
        {
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * sizeof(float)), values[i]);
        }

        return bytes;
    }

    private void Assign(ReadOnlySpan<float> values)
    {
        BallCollisionOffset = new Vector3(values);
        (V1, V2, V3) = (new Vector2(values[3..]), new Vector2(values[5..]), new Vector2(values[7..]));
        (GravityAngle1, GravityAngle2) = (values[9], values[10]);
        // The vector constructors take just the leading floats of a slice, so this reads values 11
        // and 12, the last two.
        FieldForce = new Vector2(values[11..]);
    }
}
