namespace Thornwake.Content;

/// <summary>Runs through a waveform; phases, steps and shifts are in cycles.</summary>
internal struct Oscillator(float phase)
{
    public float Next(Waveform wave, float step, float shift)
    {
        float at = Wrap(phase + shift);
        phase = Wrap(phase + step);
        return wave switch
        {
            Waveform.Sine => MathF.Sin(MathF.Tau * at),
            Waveform.Triangle => 1f - 4f * MathF.Abs(Wrap(at + 0.25f) - 0.5f),
            Waveform.Saw => Saw(at, step),
            _ => Saw(at, step) - Saw(Wrap(at + 0.5f), step),
        };
    }

    private static float Wrap(float cycles) => cycles - MathF.Floor(cycles);

    // The jump is rounded over a sample to either side, or its overtones would fold back as out-of-tune whistles.
    private static float Saw(float at, float step)
    {
        float after = MathF.Max(0f, 1f - at / step);
        float before = MathF.Max(0f, 1f - (1f - at) / step);
        return 2f * at - 1f + after * after - before * before;
    }
}
