/*
 * Converts a decibel level, once when set, into the factor that voices multiply by.
 */
namespace Thornwake.Engine;

/// <summary>A volume that several sources share.</summary>
public sealed class MixerGroup
{
    private const float SilentDecibels = -80f;

    public float Decibels
    {
        get;
        set
        {
            field = value;
            // 0 dB gives 1, -20 gives 0.1, and -80 or below exactly 0.
            Gain = value > SilentDecibels ? MathF.Pow(10f, value / 20f) : 0f;
        }
    }

    internal float Gain { get; private set; } = 1f;
}
