namespace Thornwake.Content;

/// <summary>Gives back what it was fed some time ago, a little duller, as a wall does.</summary>
internal sealed class DelayLine(float seconds)
{
    private const float Brightness = 0.6f;

    private readonly float[] samples = new float[Signal.Frames(seconds)];
    private int cursor;
    private float dulled;

    public float Output => samples[cursor];

    public void Feed(float input)
    {
        samples[cursor] = dulled += (input + Signal.Floor - dulled) * Brightness;
        cursor = cursor + 1 < samples.Length ? cursor + 1 : 0;
    }
}
