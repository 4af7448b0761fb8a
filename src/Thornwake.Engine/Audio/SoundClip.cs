using System.Runtime.InteropServices;

namespace Thornwake.Engine;

/// <summary>16-bit sound, mono or interleaved stereo.</summary>
public sealed class SoundClip(string name, int channels, short[] samples, int rate = Mixer.SampleRate) : IAsset<SoundClip>
{
    public static string Extension => ".sound";

    /// <summary>The last part of the resource path.</summary>
    public string Name => name;

    public int Channels => channels;

    /// <summary>Frames a second.</summary>
    public int Rate => rate;

    public short[] Samples => samples;

    public int Frames => samples.Length / channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / rate;

    /// <summary>Reads a 16-bit channel count and a 32-bit rate, followed by the samples.</summary>
    public static SoundClip Read(byte[] data, string path)
    {
        var reader = new ByteReader(data);
        int channels = reader.Int16();
        int rate = reader.Int32();
        if (channels is not (1 or 2) || rate <= 0)
        {
            throw new InvalidDataException($"it has {channels} channels at {rate} Hz");
        }

        short[] samples = MemoryMarshal.Cast<byte, short>(reader.Bytes(reader.Remaining)).ToArray();
        return new(Path.GetFileName(path), channels, samples, rate);
    }

    public byte[] Write() => [(byte)channels, 0, .. BitConverter.GetBytes(rate), .. MemoryMarshal.AsBytes(samples.AsSpan())];
}
