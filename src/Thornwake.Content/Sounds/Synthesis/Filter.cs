namespace Thornwake.Content;

/// <summary>What a <see cref="Filter"/> lets through.</summary>
internal enum FilterKind
{
    Low,
    Band,
    High,
}

/// <summary>A two-pole filter that stays stable however fast its cutoff moves.</summary>
internal struct Filter
{
    private const float LowestCutoff = 10f;
    private const float HighestCutoff = 0.47f * Signal.Rate;

    private readonly FilterKind kind;
    private readonly float damping;
    private float slope, scale, bandState, lowState;

    /// <param name="resonance">0.7 is flat; more rings at the cutoff.</param>
    public Filter(FilterKind kind, float cutoff, float resonance = 0.7f)
    {
        this.kind = kind;
        damping = 1f / resonance;
        Tune(cutoff);
    }

    public void Tune(float hertz)
    {
        slope = MathF.Tan(MathF.PI * Math.Clamp(hertz, LowestCutoff, HighestCutoff) / Signal.Rate);
        scale = 1f / (1f + slope * (slope + damping));
    }

    public float Next(float input)
    {
        float band = scale * (bandState + slope * (input + Signal.Floor - lowState));
        float low = lowState + slope * band;
        bandState = 2f * band - bandState;
        lowState = 2f * low - lowState;
        return kind == FilterKind.Low ? low : kind == FilterKind.Band ? damping * band : input - damping * band - low;
    }
}
