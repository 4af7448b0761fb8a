namespace Thornwake.Engine;

/// <summary>A band that starts at its node and follows the way the node came.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    private const int MostPoints = 32;

    // Newest first; the first follows the node until it is far enough from the second to be left behind.
    private readonly Vector3[] points = new Vector3[MostPoints];
    private readonly double[] times = new double[MostPoints];

    /// <summary>The seconds that a point lasts.</summary>
    [Authored] public float Lifetime { get; set; } = 0.2f;

    /// <summary>The least distance between two points.</summary>
    [Authored] public float Spacing { get; set; } = 0.05f;

    /// <summary>How far the points between its ends jump about, as those of lightning do.</summary>
    [Authored] public float Jitter { get; set; }

    /// <summary>Destroys its node once a trail that it left has run out.</summary>
    [Authored] public bool AutoDestruct { get; set; }

    public int PointCount { get; private set; }

    private protected override bool HasQuads => PointCount > 1;

    public void Clear() => PointCount = 0;

    protected internal override void OnLateUpdate()
    {
        var place = Node.Position;
        if (PointCount == 0 || place != points[0])
        {
            Extend(place);
        }

        bool hadTrail = HasQuads;
        Shorten(Clock.Time - Lifetime);
        if (AutoDestruct && hadTrail && !HasQuads)
        {
            Node.Destroy();
        }
    }

    protected override void OnEnable() => Clear();

    private protected override void AddQuads(Mesh mesh, in EffectView view)
    {
        Span<Vector3> shown = stackalloc Vector3[PointCount];
        points.AsSpan(0, PointCount).CopyTo(shown);
        for (int i = 1; Jitter > 0f && i < PointCount - 1; i++)
        {
            float phase = (int)(Clock.Time * Fps % 1000) * 12.9f + (float)(times[i] % 10) * 7817f;
            shown[i] += (view.Right * MathF.Sin(phase) + view.Up * MathF.Sin(phase * 1.7f)) * Jitter;
        }

        AddRibbon(mesh, view, shown);
    }

    private void Extend(Vector3 place)
    {
        if (PointCount < 2 || Vector3.Distance(points[0], points[1]) >= Spacing)
        {
            PointCount = Math.Min(PointCount + 1, MostPoints);
            Array.Copy(points, 0, points, 1, PointCount - 1);
            Array.Copy(times, 0, times, 1, PointCount - 1);
        }

        (points[0], times[0]) = (place, Clock.Time);
    }

    // The tail slides toward the point before it instead of jumping there.
    private void Shorten(double oldest)
    {
        while (PointCount > 1 && times[PointCount - 2] <= oldest)
        {
            PointCount--;
        }

        int tail = PointCount - 1;
        if (times[tail] < oldest)
        {
            if (tail > 0)
            {
                float share = (float)((oldest - times[tail]) / (times[tail - 1] - times[tail]));
                points[tail] = Vector3.Lerp(points[tail], points[tail - 1], share);
            }

            times[tail] = oldest;
        }
    }
}
