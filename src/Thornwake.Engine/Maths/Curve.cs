namespace Thornwake.Engine;

/// <summary>One point of a <see cref="Curve"/>; slopes are in value per unit of time.</summary>
public record struct CurveKey(float Time, float Value, float InSlope = 0f, float OutSlope = 0f);

/// <summary>A value over time: cubic between its keys, level before the first and after the last.</summary>
public sealed class Curve
{
    /// <summary>In order of time.</summary>
    public CurveKey[] Keys { get; init; } = [];

    public static Curve Constant(float value) => new() { Keys = [new(0f, value), new(1f, value)] };

    /// <summary>Straight lines through the points.</summary>
    public static Curve Linear(params ReadOnlySpan<(float Time, float Value)> points)
    {
        var keys = new CurveKey[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            keys[i] = new(points[i].Time, points[i].Value);
            if (i > 0 && points[i].Time > points[i - 1].Time)
            {
                float slope = (points[i].Value - points[i - 1].Value) / (points[i].Time - points[i - 1].Time);
                keys[i - 1].OutSlope = keys[i].InSlope = slope;
            }
        }

        return new() { Keys = keys };
    }

    /// <summary>The value at a time; 0 when there are no keys.</summary>
    public float Evaluate(float time)
    {
        var keys = Keys;
        if (keys.Length == 0)
        {
            return 0f;
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (int i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                return Between(keys[i - 1], keys[i], time);
            }
        }

        return keys[^1].Value;
    }

    private static float Between(in CurveKey a, in CurveKey b, float time)
    {
        float span = b.Time - a.Time;
        float t = (time - a.Time) / span;
        float rise = b.Value - a.Value;
        float start = a.OutSlope * span;
        float end = b.InSlope * span;
        return a.Value + t * (start + t * (3f * rise - 2f * start - end + t * (start + end - 2f * rise)));
    }
}
