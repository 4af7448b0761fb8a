using System.Buffers.Binary;
using SharpCompress.Compressors.LZMA;

namespace Thornwake.Engine;

/// <summary>The classic LZMA container: five property bytes, the unpacked length in eight, then the stream.</summary>
public static class Lzma
{
    private const int PropertiesSize = 5;
    private const int HeaderSize = PropertiesSize + sizeof(long);
    private const int Dictionary = 0x200000;
    private const int SmallestDictionary = 0x1000;
    private const int FastBytes = 128;

    // No stream unpacks to more than about 7,100 times its size.
    private const long GreatestRatio = 8192;

    // The length field of a stream that ends with a marker instead.
    private const long UnknownLength = -1;

    public static byte[] Pack(ReadOnlySpan<byte> data)
    {
        using var packed = new MemoryStream();
        packed.Write(new byte[HeaderSize]);

        // The match finder's memory grows with its window, and no match reaches further back than the data is long.
        var settings = new LzmaEncoderProperties(false, Math.Clamp(data.Length, SmallestDictionary, Dictionary), FastBytes);
        byte mode;
        using (var encoder = LzmaStream.Create(settings, false, packed))
        {
            mode = encoder.Properties[0];
            encoder.Write(data);
        }

        byte[] file = packed.ToArray();
        file[0] = mode;
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(1), Dictionary);
        BinaryPrimitives.WriteInt64LittleEndian(file.AsSpan(PropertiesSize), data.Length);
        return file;
    }

    /// <param name="limit">The most bytes that the caller's format can hold.</param>
    /// <exception cref="InvalidDataException">The file is damaged or unpacks to more than the limit.</exception>
    public static byte[] Unpack(byte[] file, int limit)
    {
        var header = new ByteReader(file);
        byte[] properties = header.Bytes(PropertiesSize).ToArray();
        long length = header.Int64();
        limit = (int)Math.Min(limit, file.Length * GreatestRatio);
        if (length < UnknownLength || length > limit)
        {
            throw TooLong(limit);
        }

        if (length == 0)
        {
            return [];
        }

        // The decoder allocates whatever window the header asks for.
        long window = Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(properties.AsSpan(1)), length > 0 ? length : limit);
        BinaryPrimitives.WriteInt32LittleEndian(properties.AsSpan(1), Math.Max((int)window, SmallestDictionary));
        try
        {
            using var decoder = LzmaStream.Create(properties, new StrictStream(file, HeaderSize), -1, length);
            return length > 0 ? ReadExactly(decoder, (int)length) : ReadToMarker(decoder, limit);
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            // The decoder's own error types are not public.
            throw new InvalidDataException("its packed data is damaged", error);
        }
    }

    private static byte[] ReadExactly(Stream decoder, int length)
    {
        byte[] data = new byte[length];
        decoder.ReadExactly(data);
        return data;
    }

    private static byte[] ReadToMarker(Stream decoder, int limit)
    {
        using var data = new MemoryStream();
        byte[] block = new byte[SmallestDictionary];
        while (decoder.Read(block, 0, block.Length) is > 0 and int count)
        {
            data.Write(block, 0, data.Length + count <= limit ? count : throw TooLong(limit));
        }

        return data.ToArray();
    }

    private static InvalidDataException TooLong(int limit) => new($"it unpacks to more than {limit} bytes");

    /// <summary>Fails at its end, where the decoder would go on to make up data.</summary>
    private sealed class StrictStream(byte[] data, int start) : MemoryStream(data, start, data.Length - start)
    {
        public override int ReadByte() => Position < Length ? base.ReadByte() : throw CutShort();

        public override int Read(byte[] buffer, int offset, int count) =>
            Position < Length ? base.Read(buffer, offset, count) : throw CutShort();

        private static InvalidDataException CutShort() => new("its packed data is cut short");
    }
}
