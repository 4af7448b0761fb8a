/*
 * Turns timed pairs of edge points into a ribbon mesh. Insert keeps the latest raw samples as
 * spline controls and rewrites the tail of the smoothed list from them; Build ages out smoothed
 * entries and makes two vertices from each one left. Sample times and Build's now must share one
 * clock.
 */
namespace Thornwake.Game;

/// <summary>Samples of a base edge and a tip edge over time, smoothed by a spline and built into a strip.</summary>
internal sealed class TrailStrip
{
    private const int SplinePoints = 4;

    private readonly List<TrailMaker.Point> _points = [];
    private readonly List<TrailMaker.Point> _smoothedPoints = [];

    public void Clear()
    {
        _points.Clear();
        _smoothedPoints.Clear();
    }

    /// <summary>Adds a sample and reshapes the stretch through the last four.</summary>
    public void Insert(TrailMaker.Point sample, int subdivisions)
    {
        int steps = subdivisions + 1;
        _points.Add(sample);
        // Reserves the places that the spline overwrites; until there are four samples, Build
        // draws these plain copies.
        _smoothedPoints.AddRange(Enumerable.Repeat(sample, _points.Count == 1 ? 1 : steps));
        if (_points.Count < SplinePoints)
        {
            return;
        }

        _points.RemoveRange(0, _points.Count - SplinePoints);
        int count = 1 + (SplinePoints - 1) * steps;
        // Build may have removed old entries, so this starts at the first k that still has a
        // place.
        for (int k = Math.Max(count - _smoothedPoints.Count, 0); k < count; k++)
        {
            // Taking 1 off puts a joint at the end of its segment: with 5 steps, k = 15 gives
            // segment 2 and t = 1, so segment + 1 stays within the four samples.
            int segment = Math.Max(k - 1, 0) / steps;
            float t = (k - segment * steps) / (float)steps;
            var (a, b) = (_points[Math.Max(segment - 1, 0)], _points[segment]);
            var (c, d) = (_points[segment + 1], _points[Math.Min(segment + 2, SplinePoints - 1)]);
            _smoothedPoints[^(count - k)] = new(
                Maths.Lerp(_points[0].timeCreated, sample.timeCreated, k / (float)count),
                CatmullRom(a.basePosition, b.basePosition, c.basePosition, d.basePosition, t),
                CatmullRom(a.tipPosition, b.tipPosition, c.tipPosition, d.tipPosition, t));
        }
    }

    /// <summary>Drops the samples that have outlived a lifetime and builds the rest; none when under two are left.</summary>
    /// <param name="plainWidth">The width where there are no sizes.</param>
    /// <param name="mirrorsBase">Runs the texture backward along the base edge.</param>
    public Mesh? Build(float now, float lifeTime, Color[]? colors, float[]? sizes, float plainWidth, bool mirrorsBase)
    {
        _smoothedPoints.RemoveAll(sample => (now - sample.timeCreated) / lifeTime > 1f);
        int count = _smoothedPoints.Count;
        if (count < 2)
        {
            return null;
        }

        var mesh = new Mesh();
        for (int i = 0; i < count; i++)
        {
            var (time, from, to) = _smoothedPoints[i];
            float age = (now - time) / lifeTime;
            var fading = Color.From(new Vector4(1f - Maths.Clamp01(age)));
            uint color = Ramp(colors, age, fading, Color.Lerp).ToRgba32();
            var (middle, half) = ((to + from) / 2f, (to - from) * Ramp(sizes, age, plainWidth, Maths.Lerp) / 2f);
            float u = i / (float)count;
            mesh.AddVertex(new(middle - half, new Vector2(mirrorsBase ? 1f - u : u, 0f), color));
            int last = mesh.AddVertex(new(middle + half, new Vector2(u, 1f), color));
            if (i > 0)
            {
                // The previous sample's base and tip are last - 3 and last - 2; the two triangles
                // fill the quad between the pairs.
                mesh.AddTriangle(last - 3, last - 2, last - 1);
                mesh.AddTriangle(last, last - 1, last - 2);
            }
        }

        return mesh;
    }

    private static T Ramp<T>(T[]? ramp, float age, T plain, Func<T, T, float, T> blend)
    {
        if (ramp is null or [])
        {
            return plain;
        }

        // With three entries, age 0.25 gives 0.5, halfway between the first two; at age 1 low is
        // already the last index, hence the Min.
        float at = Maths.Clamp01(age) * (ramp.Length - 1);
        int low = (int)at;
        return blend(ramp[low], ramp[Math.Min(low + 1, ramp.Length - 1)], at - low);
    }

    /// <summary>
    /// Gives b at t = 0 and c at t = 1, so neighbouring segments meet at the samples.
    /// </summary>
    private static Vector3 CatmullRom(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t) =>
        b + t / 2f * (c - a + t * (2f * a - 5f * b + 4f * c - d + t * (3f * (b - c) + d - a)));
}
