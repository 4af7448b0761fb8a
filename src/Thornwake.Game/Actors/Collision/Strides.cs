namespace Thornwake.Game;

/// <summary>Splits a distance into full steps and a last, shorter one, so that no wall is skipped.</summary>
public struct Strides(float distance, float step)
{
    private readonly int count = distance > 0f && step > 0f ? Maths.CeilToInt(distance / step) : 0;
    private int taken;

    public readonly float Current => taken < count ? step : distance - (count - 1) * step;

    public readonly Strides GetEnumerator() => this;

    public bool MoveNext() => taken++ < count;
}
