using System.Runtime.InteropServices;

namespace Thornwake.Engine;

/// <summary>16-bit sound, mono or interleaved stereo.</summary>
public sealed class SoundClip : IAsset<SoundClip>
{
    private const int HeaderBytes = sizeof(short) + sizeof(int);

    // Samples are played straight from the file's bytes: a copy of a music track would double its time to load.
    private readonly byte[] file;

    public SoundClip(string name, int channels, short[] samples, int rate = Mixer.SampleRate)
        : this(name, [(byte)channels, 0, .. BitConverter.GetBytes(rate), .. MemoryMarshal.AsBytes(samples.AsSpan())])
    {
    }

    private SoundClip(string name, byte[] file)
    {
        var reader = new ByteReader(file);
        (this.file, Name, Channels, Rate) = (file, name, reader.Int16(), reader.Int32());
        if (Channels is not (1 or 2) || Rate <= 0)
        {
            throw new InvalidDataException($"it has {Channels} channels at {Rate} Hz");
        }
    }

    public static string Extension => ".sound";

    /// <summary>The last part of the resource path.</summary>
    public string Name { get; }

    public int Channels { get; }

    /// <summary>Frames a second.</summary>
    public int Rate { get; }

    public ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(file.AsSpan(HeaderBytes));

    public int Frames => Samples.Length / Channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / Rate;

    /// <summary>Reads a 16-bit channel count and a 32-bit rate, followed by the samples.</summary>
    public static SoundClip Read(byte[] data, string path) => new(Path.GetFileName(path), data);

    public byte[] Write() => [.. file];
}
