using System.Runtime.InteropServices;

namespace Thornwake.Engine;

/// <summary>16-bit sound at the mixer's rate, mono or interleaved stereo.</summary>
public sealed class SoundClip(string name, int channels, short[] samples) : IAsset<SoundClip>
{
    public static string Extension => ".sound";

    /// <summary>The last part of the resource path.</summary>
    public string Name => name;

    public int Channels => channels;

    public short[] Samples => samples;

    public int Frames => samples.Length / channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / Mixer.SampleRate;

    /// <summary>Reads a 16-bit channel count followed by the samples.</summary>
    public static SoundClip Read(byte[] data, string path)
    {
        var reader = new ByteReader(data);
        int channels = reader.Int16();
        if (channels is not (1 or 2))
        {
            throw new InvalidDataException($"it has {channels} channels");
        }

        short[] samples = MemoryMarshal.Cast<byte, short>(reader.Bytes(reader.Remaining)).ToArray();
        return new(Path.GetFileName(path), channels, samples);
    }

    public byte[] Write() => [(byte)channels, 0, .. MemoryMarshal.AsBytes(samples.AsSpan())];
}
