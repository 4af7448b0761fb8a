namespace Thornwake.Engine;

/// <summary>The mixer's side of a source: a place in a clip. Touched only under the mixer's lock.</summary>
/// <remarks>Every change of level is a fade, since a step out of or into silence is heard as a click.</remarks>
internal sealed class Voice
{
    private const float FullScale = 32768f;

    private Cue cue;
    private Cue next;
    private bool isCued;
    private double cursor;

    // What the last frame was played at and what it fades towards: the source's gain times its group's, per full scale.
    private float level;
    private float target;
    private float step;

    /// <summary>The source's volume and attenuation.</summary>
    public float Gain { get; set; }

    /// <summary>Whether the source wants to be heard; when it stops wanting, the sound fades out.</summary>
    public bool Sounding { get; set; }

    /// <summary>Whether the source has left the scene; the mixer lets go of the voice once it has faded out.</summary>
    public bool IsLeaving { get; set; }

    /// <summary>Whether the mixer holds the voice.</summary>
    public bool IsMixed { get; set; }

    public bool IsSilent => level == 0f;

    private float Goal => Sounding && !isCued && cue.Frames > 0 ? Gain * (cue.Group?.Gain ?? 1f) / FullScale : 0f;

    /// <summary>Plays a clip from its start, once the sound before it has faded out.</summary>
    public void Play(SoundClip clip, MixerGroup? group, float pitch, bool loop) =>
        (next, isCued, Sounding) = (new Cue(clip, group, pitch, loop), true, true);

    public void AddTo(Span<float> stereo)
    {
        if (isCued && level == 0f)
        {
            Begin();
        }

        Retarget();
        var samples = cue.Samples;
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            if (level != target)
            {
                level = step > 0f ? MathF.Min(level + step, target) : MathF.Max(level + step, target);
                if (level == 0f && isCued)
                {
                    Begin();
                    Retarget();
                    samples = cue.Samples;
                }
            }

            if (level == 0f && target == 0f)
            {
                Skip((stereo.Length - i) / 2);
                return;
            }

            if (cursor >= cue.Frames && !Wrap())
            {
                return;
            }

            int frame = (int)cursor;
            int here = frame * cue.Channels;
            float left = samples[here], right = samples[here + cue.Channels - 1];
            if (cursor - frame is > 0.0 and var blend)
            {
                int after = frame + 1 < cue.Frames ? here + cue.Channels : cue.Loop ? 0 : here;
                left = float.Lerp(left, samples[after], (float)blend);
                right = float.Lerp(right, samples[after + cue.Channels - 1], (float)blend);
            }

            stereo[i] += left * level;
            stereo[i + 1] += right * level;
            cursor += cue.Stride;
        }
    }

    /// <summary>Starts the cued sound; a clip that starts from silence starts at full level, as it was made.</summary>
    private void Begin()
    {
        (cue, isCued, cursor) = (next, false, 0.0);
        if (cue.Frames > 0 && cue.Samples[0] == 0 && cue.Samples[cue.Channels - 1] == 0)
        {
            (level, target) = (Goal, Goal);
        }
    }

    /// <summary>Fades towards a new level over the same time, whatever the distance.</summary>
    private void Retarget()
    {
        if (Goal != target)
        {
            target = Goal;
            step = (target - level) / (Mixer.FadeSeconds * Mixer.SampleRate);
        }
    }

    /// <summary>Passes over frames unheard, as a muted sound goes on playing.</summary>
    private void Skip(int frames)
    {
        if (Sounding && !isCued && cue.Frames > 0)
        {
            cursor += frames * cue.Stride;
            if (cursor >= cue.Frames)
            {
                Wrap();
            }
        }
    }

    /// <returns>False when the clip has ended.</returns>
    private bool Wrap()
    {
        if (cue.Loop)
        {
            cursor %= cue.Frames;
            return true;
        }

        (Sounding, level, target) = (false, 0f, 0f);
        return false;
    }

    /// <summary>A clip and how to play it.</summary>
    private readonly struct Cue(SoundClip clip, MixerGroup? group, float pitch, bool loop)
    {
        public readonly SoundClip? Clip = clip;
        public readonly MixerGroup? Group = group;
        public readonly bool Loop = loop;
        public readonly int Channels = clip.Channels;
        public readonly int Frames = clip.Frames;

        /// <summary>Frames of the clip a frame of the mix.</summary>
        public readonly double Stride = (double)pitch * clip.Rate / Mixer.SampleRate;

        public ReadOnlySpan<short> Samples => Clip is null ? [] : Clip.Samples;
    }
}
