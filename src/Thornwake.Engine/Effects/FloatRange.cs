namespace Thornwake.Engine;

/// <summary>The bounds between which a value is drawn at random.</summary>
public record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);
}
