using System.Text;

namespace Thornwake.Engine;

/// <summary>Writes that throw <see cref="InvalidDataException"/> rather than store what cannot be read back.</summary>
public static class CheckedWrites
{
    /// <param name="what">What is counted, in the plural.</param>
    public static void WriteCount8(this BinaryWriter writer, int count, string what) =>
        writer.Write((byte)Fit(count, byte.MaxValue, what));

    /// <inheritdoc cref="WriteCount8"/>
    public static void WriteCount16(this BinaryWriter writer, int count, string what, int most = ushort.MaxValue) =>
        writer.Write((ushort)Fit(count, most, what));

    public static void WriteFloats(this BinaryWriter writer, params ReadOnlySpan<float> values)
    {
        foreach (float value in values)
        {
            writer.Write(float.IsFinite(value) ? value : throw new InvalidDataException($"{value} cannot be stored"));
        }
    }

    /// <summary>UTF-8 text after its 32-bit byte count.</summary>
    public static void WriteText(this BinaryWriter writer, string text)
    {
        writer.Write(Encoding.UTF8.GetByteCount(text));
        writer.Write(Encoding.UTF8.GetBytes(text));
    }

    private static int Fit(int count, int most, string what) =>
        (uint)count <= most ? count : throw new InvalidDataException($"{count} {what} are more than the {most} that fit");
}
