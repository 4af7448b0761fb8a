namespace Thornwake.Engine;

/// <summary>Sums the playing sources through their groups and limits the result, so that a crowd never clips.</summary>
public sealed class Mixer
{
    /// <summary>The clips' own rate, at which they play unchanged.</summary>
    public const int SampleRate = 32000;

    /// <summary>How long a sound takes to start, stop or change its level, so that it never clicks.</summary>
    public const float FadeSeconds = 0.004f;

    private readonly Dictionary<string, MixerGroup> groups = [];
    private readonly List<Voice> voices = [];
    private Resampler? resampler;
    private Limiter limiter = new(SampleRate);
    private float volume = 1f;
    private float fadeStep = 1f / (FadeSeconds * SampleRate);
    private volatile bool isFadingOut;
    private int framesFadedOut;

    internal Lock Gate { get; } = new();

    /// <summary>Frames a second of what <see cref="Mix"/> gives; the device sets its own before asking.</summary>
    public int OutputRate
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            lock (Gate)
            {
                field = value;
                resampler = value == SampleRate ? null : new Resampler(this, SampleRate, value);
                (limiter, fadeStep) = (new Limiter(value), 1f / (FadeSeconds * value));
            }
        }
    } = SampleRate;

    /// <summary>Frames mixed in silence since <see cref="FadeOut"/> finished.</summary>
    public int FramesFadedOut => Volatile.Read(ref framesFadedOut);

    /// <summary>The group whose volume goes by this name, at 0 dB when it is first asked for.</summary>
    public MixerGroup Group(string name) =>
        groups.TryGetValue(name, out var group) ? group : groups[name] = new MixerGroup();

    /// <summary>Fades the whole output out for good, so that the device can stop without a click.</summary>
    public void FadeOut() => isFadingOut = true;

    /// <summary>Fills a buffer with the next interleaved stereo samples. Any thread may call this.</summary>
    public void Mix(Span<float> stereo)
    {
        // The limiter comes after the change of rate, since a band-limited one rings above the peaks it was given.
        if (resampler is { } converter)
        {
            converter.Read(stereo);
        }
        else
        {
            Sum(stereo);
        }

        limiter.Apply(stereo);
        if (isFadingOut)
        {
            for (int i = 0; i + 1 < stereo.Length; i += 2)
            {
                volume = MathF.Max(volume - fadeStep, 0f);
                stereo[i] *= volume;
                stereo[i + 1] *= volume;
            }

            if (volume == 0f)
            {
                Interlocked.Add(ref framesFadedOut, stereo.Length / 2);
            }
        }
    }

    /// <summary>Adds up the voices at the clips' rate.</summary>
    internal void Sum(Span<float> stereo)
    {
        stereo.Clear();
        lock (Gate)
        {
            // From the end, so that a voice that has faded out on its way out of the scene can be let go of in place.
            for (int i = voices.Count - 1; i >= 0; i--)
            {
                voices[i].AddTo(stereo);
                if (voices[i] is { IsLeaving: true, IsSilent: true })
                {
                    Release(i);
                }
            }
        }
    }

    internal void Add(Voice voice)
    {
        lock (Gate)
        {
            voice.IsLeaving = false;
            if (!voice.IsMixed)
            {
                voice.IsMixed = true;
                voices.Add(voice);
            }
        }
    }

    /// <summary>Lets go of the voice once it has faded out, or at once when it is silent already.</summary>
    internal void Remove(Voice voice)
    {
        lock (Gate)
        {
            voice.IsLeaving = true;
            if (voice.IsMixed && voice.IsSilent)
            {
                Release(voices.IndexOf(voice));
            }
        }
    }

    // Order does not matter to a sum, so the last voice takes the place of the one let go of.
    private void Release(int index)
    {
        voices[index].IsMixed = false;
        voices[index] = voices[^1];
        voices.RemoveAt(voices.Count - 1);
    }
}
