/*
 * Turns a line into the outline of a stem and unites thorns with it. Grow samples points along the
 * line and shifts each sideways by a share of the width there, going out along one side and back
 * along the other to close the shape. Each thorn is then built as its own path and joined on.
 */
using SkiaSharp;

namespace Thornwake.Content;

/// <summary>A stem of changing width, with hooked thorns on alternate sides.</summary>
internal sealed record Vine
{
    private const float StepLength = 2f;

    /// <summary>From the stem's start, at 0, to its end, at 1.</summary>
    public required Curve Width { get; init; }

    /// <summary>The distance between two thorns; none grow at 0.</summary>
    public float Thorns { get; init; }

    public SKPath Grow(SKPath line)
    {
        using var measure = new SKPathMeasure(line, resScale: 4f);
        // Both side and forward are multiples of the local width, so at width 10 a side of 0.5
        // lies 5 units off the line, and thorns shrink where the stem does.
        SKPoint Beside(float along, float side, float forward = 0f)
        {
            measure.GetPositionAndTangent(along, out var point, out var way);
            float width = Width.Evaluate(along / measure.Length);
            return point + new SKPoint((way.X * forward - way.Y * side) * width, (way.Y * forward + way.X * side) * width);
        }

        // Rounding up keeps steps at or below StepLength and puts a station on both ends: length 7
        // gives 4 steps of 1.75.
        int steps = Maths.CeilToInt(measure.Length / StepLength);
        float[] stations = [.. Enumerable.Range(0, steps + 1).Select(step => measure.Length * step / steps)];
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. stations.Select(at => Beside(at, 0.5f)), .. stations.Reverse().Select(at => Beside(at, -0.5f))]);
        var stem = builder.Detach();
        for (int i = 1; Thorns > 0f && i * Thorns < measure.Length; i++)
        {
            // The side is 1 for odd thorns and -1 for even ones.
            var (at, side) = (i * Thorns, i % 2 * 2f - 1f);
            builder.MoveTo(Beside(at, 0.2f * side, -0.75f));
            builder.QuadTo(Beside(at, 0.8f * side, -0.3f), Beside(at, 1.6f * side, 0.55f));
            builder.QuadTo(Beside(at, 0.8f * side, 0.25f), Beside(at, 0.2f * side, 0.6f));
            builder.Close();
            // If the union fails, the stem goes on without this thorn.
            stem = stem.Op(builder.Detach(), SKPathOp.Union) ?? stem;
        }

        return stem;
    }
}
