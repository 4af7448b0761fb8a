using System.Buffers.Binary;

namespace Thornwake.Bench;

// Damage that a PNG file's checksums do not give away.
internal sealed partial class Mutator
{
    private const int PngSignatureBytes = 8;
    private const uint CrcPolynomial = 0xEDB88320;

    /// <summary>Damages the file, then corrects the checksum of each chunk that is still whole.</summary>
    public byte[] Png(byte[] sample)
    {
        byte[] file = Bytes(sample);
        for (int at = PngSignatureBytes; at + 3 * sizeof(uint) <= file.Length;)
        {
            // A chunk is its length, its type, its data, and the checksum of type and data.
            long end = at + 2L * sizeof(uint) + BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at));
            if (end + sizeof(uint) > file.Length)
            {
                break;
            }

            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan((int)end), Crc(file[(at + sizeof(uint))..(int)end]));
            at = (int)end + sizeof(uint);
        }

        return file;
    }

    private static uint Crc(byte[] data)
    {
        uint crc = uint.MaxValue;
        foreach (byte next in data)
        {
            crc ^= next;
            for (int bit = 0; bit < 8; bit++)
            {
                crc = (crc >> 1) ^ ((crc & 1) * CrcPolynomial);
            }
        }

        return ~crc;
    }
}
