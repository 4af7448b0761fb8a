using System.Buffers.Binary;
using System.Text;

namespace Thornwake.Engine;

/// <summary>Reads little-endian values, and throws <see cref="InvalidDataException"/> rather than overrun.</summary>
public sealed class ByteReader(byte[] data)
{
    public int Position { get; private set; }

    public int Remaining => data.Length - Position;

    public byte Byte() => Bytes(1)[0];

    public bool Bool() => Byte() != 0;

    public short Int16() => BinaryPrimitives.ReadInt16LittleEndian(Bytes(2));

    public ushort UInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Bytes(2));

    public int Int32() => BinaryPrimitives.ReadInt32LittleEndian(Bytes(4));

    public long Int64() => BinaryPrimitives.ReadInt64LittleEndian(Bytes(8));

    /// <summary>A finite number.</summary>
    public float Float()
    {
        float value = BinaryPrimitives.ReadSingleLittleEndian(Bytes(4));
        return float.IsFinite(value) ? value : throw new InvalidDataException($"no number at byte {Position - 4}");
    }

    public Vector2 Vector2() => new(Float(), Float());

    public Vector3 Vector3() => new(Float(), Float(), Float());

    /// <summary>UTF-8 text after its 32-bit byte count.</summary>
    public string String() => String(Int32());

    public string String(int byteCount) => Encoding.UTF8.GetString(Bytes(byteCount));

    /// <summary>A 32-bit count of items that each take at least <paramref name="itemSize"/> bytes.</summary>
    public int Count(int itemSize) => Fit(Int32(), itemSize);

    /// <summary>Checks that so many items can still follow, so that a count is safe to allocate for.</summary>
    public int Fit(long count, int itemSize) => count >= 0 && count * itemSize <= Remaining
        ? (int)count
        : throw new InvalidDataException($"{count} x {itemSize} bytes are wanted at byte {Position} of {data.Length}");

    public ReadOnlySpan<byte> Bytes(int count)
    {
        var bytes = data.AsSpan(Position, Fit(count, 1));
        Position += count;
        return bytes;
    }
}
