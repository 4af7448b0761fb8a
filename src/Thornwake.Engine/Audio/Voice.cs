namespace Thornwake.Engine;

/// <summary>The mixer's side of a source: a place in a clip. Touched only under the mixer's lock.</summary>
internal sealed class Voice
{
    private const float FullScale = 32768f;

    public SoundClip? Clip;
    public MixerGroup? Group;
    public float Gain;
    public float Pitch;
    public bool Loop;
    public bool Sounding;

    /// <summary>In frames of the clip.</summary>
    public double Cursor;

    public void AddTo(Span<float> stereo)
    {
        if (!Sounding || Clip is not { Frames: > 0 and var frames, Samples: var samples, Channels: var channels })
        {
            return;
        }

        float gain = Gain * (Group?.Gain ?? 1f) / FullScale;
        double stride = (double)Pitch * Clip.Rate / Mixer.SampleRate;
        for (int i = 0; i + 1 < stereo.Length; i += 2, Cursor += stride)
        {
            if (Cursor >= frames)
            {
                Sounding = Loop;
                Cursor %= frames;
                if (!Sounding)
                {
                    return;
                }
            }

            int frame = (int)Cursor;
            float blend = (float)(Cursor - frame);
            int here = frame * channels;
            int next = frame + 1 < frames ? here + channels : Loop ? 0 : here;
            stereo[i] += float.Lerp(samples[here], samples[next], blend) * gain;
            stereo[i + 1] += float.Lerp(samples[here + channels - 1], samples[next + channels - 1], blend) * gain;
        }
    }
}
