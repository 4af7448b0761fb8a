namespace Thornwake.Engine;

/// <summary>One colour of a <see cref="Gradient"/>, at a position from 0 to 1.</summary>
public readonly record struct GradientStop(float Time, Color Color);

/// <summary>Colours blended along 0..1.</summary>
public sealed class Gradient
{
    /// <summary>In order of position.</summary>
    public GradientStop[] Stops { get; init; } = [];

    /// <summary>The colour at a position; white when there are no stops.</summary>
    public Color Evaluate(float time)
    {
        var stops = Stops;
        for (int i = 1; i < stops.Length; i++)
        {
            if (time < stops[i].Time)
            {
                var before = stops[i - 1];
                return Color.Lerp(before.Color, stops[i].Color, Maths.InverseLerp(before.Time, stops[i].Time, time));
            }
        }

        return stops.Length == 0 ? Color.White : stops[^1].Color;
    }
}
