namespace Thornwake.Engine;

/// <summary>A band along a row of points in the world, with its picture repeated along it.</summary>
public abstract class RibbonRenderer : EffectRenderer
{
    [Authored] public float StartWidth { get; set; } = 0.02f;

    [Authored] public float EndWidth { get; set; } = 0.02f;

    /// <summary>The tint from its start to its end.</summary>
    [Authored] public Gradient? Colors { get; set; }

    /// <summary>Lies level instead of facing the camera.</summary>
    [Authored] public bool Level { get; set; }

    /// <summary>Its x is how often the picture repeats from end to end; each repeat shows a frame of its own.</summary>
    [Authored] public Vector2 TextureScale { get; set; } = Vector2.One;

    private protected void AddRibbon(Mesh mesh, in EffectView view, ReadOnlySpan<Vector3> points)
    {
        float length = 0f;
        for (int i = 1; i < points.Length; i++)
        {
            length += Vector3.Distance(points[i - 1], points[i]);
        }

        if (length <= 0f)
        {
            return;
        }

        var normal = Level ? -Vector3.UnitY : view.Forward;
        var before = Section(points, 0, 0f, normal);
        for (int i = 1; i < points.Length; i++)
        {
            var after = Section(points, i, before.Along + Vector3.Distance(points[i - 1], points[i]) / length, normal);
            AddStretch(mesh, before, after);
            before = after;
        }
    }

    private CrossSection Section(ReadOnlySpan<Vector3> points, int index, float along, Vector3 normal)
    {
        var run = points[Math.Min(index + 1, points.Length - 1)] - points[Math.Max(index - 1, 0)];
        var side = Vector3.Cross(normal, run).Unit() * (Maths.Lerp(StartWidth, EndWidth, along) / 2f);
        return new(points[index], side, along);
    }

    // The atlas cannot wrap, so a stretch is cut wherever the picture repeats.
    private void AddStretch(Mesh mesh, in CrossSection start, in CrossSection end)
    {
        var (from, to) = (start.Along * TextureScale.X, end.Along * TextureScale.X);
        int tick = (int)(Clock.Time * Fps % ushort.MaxValue);

        // At each side a frame has a clear column, and then one that only continues it for the filter.
        var margin = new Vector2(-2f / Frames.Texture.Width, 0f);
        for (int repeat = (int)from; repeat < to; repeat++)
        {
            var uv = Frames[Scramble(repeat, tick)].Uv.Grown(margin);
            var (first, last) = (MathF.Max(from, repeat), MathF.Min(to, repeat + 1));
            var (a, b) = Edge(start, end, Maths.InverseLerp(from, to, first), uv, first - repeat);
            var (c, d) = Edge(start, end, Maths.InverseLerp(from, to, last), uv, last - repeat);
            mesh.AddQuad(a, b, d, c);
        }

        static int Scramble(int repeat, int tick) => (int)((uint)((repeat + 1) * (repeat + tick + 7)) * 2654435761u >> 20);
    }

    private (Vertex Bottom, Vertex Top) Edge(in CrossSection start, in CrossSection end, float share, Rect uv, float u)
    {
        var (centre, side) = (Vector3.Lerp(start.Centre, end.Centre, share), Vector3.Lerp(start.Side, end.Side, share));
        uint tint = (Color * (Colors?.Evaluate(Maths.Lerp(start.Along, end.Along, share)) ?? Color.White)).ToRgba32();
        float x = uv.X + uv.Width * u;
        return (Corner(centre - side, x, uv.Y, tint), Corner(centre + side, x, uv.Top, tint));
    }

    /// <param name="Along">From 0 at the start to 1 at the end.</param>
    private readonly record struct CrossSection(Vector3 Centre, Vector3 Side, float Along);
}
