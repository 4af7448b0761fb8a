/*
 * Renders a note in blocks: `Detour` and `Volume` give the pitch and loudness for each block, and
 * the inner loop makes the samples. Each sample passes from the oscillators through noise, filter,
 * distortion and drift removal to the volume, in that order. Oscillator, filter, drift and volume
 * state carries over from block to block, so blocks must run in sequence.
 */
namespace Thornwake.Content;

/// <summary>Plays single notes of a <see cref="Tone"/>.</summary>
internal static class Synthesiser
{
    // Pitch, cutoff and volume are worked out once for this many samples.
    private const int Block = 16;
    private const float VibratoOnsetSeconds = 0.3f;

    // Strikes and distortion push the wave off centre; what moves slower than 30 Hz is taken out again.
    private const float DriftRate = MathF.Tau * 30f / Signal.Rate;

    /// <summary>A note that is held for some seconds, with its release; it starts and ends in silence.</summary>
    public static float[] Play(Tone tone, int pitch, float seconds)
    {
        // An absent strike, bend or sweep compares as false here, so only those that are present
        // are checked.
        if (seconds <= 0f || tone.Attack <= 0f || tone.Decay <= 0f || tone.Release <= 0f || tone.Resonance <= 0f ||
            tone.Strike?.Decay <= 0f || tone.Bend?.Decay <= 0f || tone.Sweep?.Decay <= 0f)
        {
            throw new ContentException(tone.Place, "a note's length, attack, decays, release and resonance must be above 0");
        }

        // Rounds up to whole blocks, always past the end of the release, so the last volume aimed
        // for is 0.
        float[] samples = new float[(Signal.Frames(seconds + tone.Release) / Block + 1) * Block];
        float spread = MathF.Pow(2f, tone.Detune / 100f / Pitch.Octave);
        var (middle, sharp, flat, striker) = (new Oscillator(0f), new Oscillator(0.37f), new Oscillator(0.81f), new Oscillator(0f));
        var filter = new Filter(tone.Filter, 0f, tone.Resonance);
        // Seeding by pitch gives a repeated note the same noise.
        var noise = new Random(pitch);
        float volume = 0f, drift = 0f;
        for (int start = 0; start < samples.Length; start += Block)
        {
            float time = (float)start / Signal.Rate;
            float step = Pitch.Hertz(pitch + Detour(tone, time, seconds)) / Signal.Rate;
            float strike = (tone.Strike?.At(time) ?? 0f) / MathF.Tau;
            // Aims for the volume at the block's end and climbs there sample by sample, since a
            // jump between blocks would click.
            float rise = (Volume(tone, (float)(start + Block) / Signal.Rate, seconds) - volume) / Block;
            filter.Tune(tone.Cutoff.Evaluate(time / seconds) * MathF.Pow(2f, tone.Sweep?.At(time) ?? 0f));
            for (int i = start; i < start + Block; i++)
            {
                float shift = strike == 0f ? 0f : strike * striker.Next(Waveform.Sine, step * tone.Ratio, 0f);
                float value = middle.Next(tone.Wave, step, shift);
                if (tone.Detune != 0f)
                {
                    value += 0.5f * (sharp.Next(tone.Wave, step * spread, shift) + flat.Next(tone.Wave, step / spread, shift));
                }

                value = filter.Next(tone.Noise == 0f ? value : float.Lerp(value, 2f * noise.NextSingle() - 1f, tone.Noise));
                // A drive of 0 must bypass this, as the tanh of 0 would silence the note.
                value = tone.Drive == 0f ? value : MathF.Tanh(value * tone.Drive);
                drift += (value - drift) * DriftRate;
                samples[i] = (value - drift) * (volume += rise);
            }
        }

        return samples;
    }

    private static float Detour(Tone tone, float time, float seconds) =>
        (tone.Slide?.Evaluate(time / seconds) ?? 0f) + (tone.Bend?.At(time) ?? 0f) +
        (tone.Vibrato?.At(time) ?? 0f) * MathF.Min(1f, time / VibratoOnsetSeconds);

    /// <summary>
    /// After the attack the level falls from 1 towards `Sustain`; an infinite `Decay` leaves it at
    /// 1. The release multiplies whatever level is reached, even mid-attack, and is squared:
    /// halfway through, a quarter remains.
    /// </summary>
    private static float Volume(Tone tone, float time, float seconds)
    {
        float held = time < tone.Attack
            ? time / tone.Attack
            : float.Lerp(tone.Sustain, 1f, MathF.Exp((tone.Attack - time) / tone.Decay));
        float left = Math.Clamp(1f - (time - seconds) / tone.Release, 0f, 1f);
        return held * left * left * (1f + (tone.Tremolo?.At(time) ?? 0f));
    }
}
