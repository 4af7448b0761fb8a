namespace Thornwake.Content;

/// <summary>The raw shape of a <see cref="Tone"/>.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}

/// <summary>A steady swing to either side of a value.</summary>
internal sealed record Wobble(float Hertz, float Depth)
{
    public float At(float seconds) => Depth * MathF.Sin(MathF.Tau * Hertz * seconds);
}

/// <summary>Something that a note starts with and that dies away, to about a third in each <c>Decay</c> seconds.</summary>
internal sealed record Transient(float Depth, float Decay)
{
    public float At(float seconds) => Depth * MathF.Exp(-seconds / Decay);
}

/// <summary>An instrument, as it is written: an oscillator and noise, through a filter and an envelope.</summary>
internal class Tone
{
    public Location Place { get; init; }

    public Waveform Wave { get; init; }

    /// <summary>The share of white noise, 0 to 1.</summary>
    public float Noise { get; init; }

    /// <summary>Doubles the oscillator this many cents above and below, like several players.</summary>
    public float Detune { get; init; }

    /// <summary>The radians by which a second oscillator bends the first one's phase: strings, bars and bells.</summary>
    public Transient? Strike { get; init; }

    /// <summary>That oscillator's multiple of the pitch; whole numbers are sweet, and others metallic.</summary>
    public float Ratio { get; init; } = 1f;

    /// <summary>Semitones off the pitch, over the note's length.</summary>
    public Curve? Slide { get; init; }

    /// <summary>Semitones off the pitch at the start.</summary>
    public Transient? Bend { get; init; }

    /// <summary>In semitones; it grows in over the start of a note.</summary>
    public Wobble? Vibrato { get; init; }

    /// <summary>In shares of the volume.</summary>
    public Wobble? Tremolo { get; init; }

    public FilterKind Filter { get; init; }

    /// <summary>In hertz, over the note's length.</summary>
    public Curve Cutoff { get; init; } = Curve.Constant(8000f);

    public float Resonance { get; init; } = 0.7f;

    /// <summary>Octaves off the cutoff at the start.</summary>
    public Transient? Sweep { get; init; }

    /// <summary>How hard the filtered sound is pushed into soft distortion.</summary>
    public float Drive { get; init; }

    /// <summary>Seconds to full volume.</summary>
    public float Attack { get; init; } = 0.004f;

    /// <summary>Seconds in which the volume then falls two thirds of the way to <see cref="Sustain"/>.</summary>
    public float Decay { get; init; } = float.PositiveInfinity;

    public float Sustain { get; init; }

    /// <summary>Seconds to silence after the note ends.</summary>
    public float Release { get; init; } = 0.04f;
}
