namespace Thornwake.Engine;

/// <summary>Sums the playing sources through their groups and limits the result, so that a crowd never clips.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    private const float Ceiling = 0.97f;

    // The limiter's gain recovers with a time constant of a quarter of a second.
    private const float Recovery = 4f / SampleRate;

    private readonly Dictionary<string, MixerGroup> groups = [];
    private float limiterGain = 1f;

    internal Lock Gate { get; } = new();

    internal List<Voice> Voices { get; } = [];

    /// <summary>The group whose volume goes by this name, at 0 dB when it is first asked for.</summary>
    public MixerGroup Group(string name) =>
        groups.TryGetValue(name, out var group) ? group : groups[name] = new MixerGroup();

    /// <summary>Fills a buffer with the next interleaved stereo samples. Any thread may call this.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (Gate)
        {
            foreach (var voice in Voices)
            {
                voice.AddTo(stereo);
            }
        }

        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            float peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            limiterGain += (1f - limiterGain) * Recovery;
            if (peak * limiterGain > Ceiling)
            {
                limiterGain = Ceiling / peak;
            }

            stereo[i] *= limiterGain;
            stereo[i + 1] *= limiterGain;
        }
    }
}
