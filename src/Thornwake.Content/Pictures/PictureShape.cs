using SkiaSharp;

namespace Thornwake.Content;

/// <summary>An area of a picture: a figure, reshaped by the other members in the order in which they stand here.</summary>
internal record PictureShape
{
    private const string Lettering = "LilitaOne-Regular.ttf";
    private const float LetterSize = 100f;

    private static readonly SKTypeface Typeface =
        SKTypeface.FromData(SKData.Create(typeof(PictureShape).Assembly.GetManifestResourceStream(Lettering)));

    public Location Written { get; init; }

    /// <summary>SVG path data.</summary>
    public string? Path { get; init; }

    /// <summary>The centre and the radius.</summary>
    public Vector3? Circle { get; init; }

    /// <summary>The upper left corner and the size.</summary>
    public Vector4? Rect { get; init; }

    /// <summary>Set 100 units high, and centred above the origin.</summary>
    public string? Text { get; init; }

    /// <summary>Takes the figure for a line of this width.</summary>
    public float Stroke { get; init; }

    /// <summary>Takes the figure for the middle of a stem.</summary>
    public Vine? Vine { get; init; }

    /// <summary>Grows it by this much all round, which rounds its corners.</summary>
    public float Round { get; init; }

    public PictureShape[] Add { get; init; } = [];

    public PictureShape[] Cut { get; init; } = [];

    /// <summary>Repeats it this many times around the origin.</summary>
    public int Around { get; init; } = 1;

    public Vector2 Scale { get; init; } = Vector2.One;

    /// <summary>Clockwise degrees about the origin.</summary>
    public float Turn { get; init; }

    /// <summary>Where the origin is put.</summary>
    public Vector2 At { get; init; }

    public SKPath Trace()
    {
        var shape = Figure();
        shape = Stroke > 0f ? Widen(shape, Stroke) : shape;
        shape = Vine?.Grow(shape) ?? shape;
        shape = Round > 0f ? Combine(shape, Widen(shape, 2f * Round), SKPathOp.Union) : shape;
        shape = Add.Aggregate(shape, (all, part) => Combine(all, part.Trace(), SKPathOp.Union));
        shape = Cut.Aggregate(shape, (all, part) => Combine(all, part.Trace(), SKPathOp.Difference));

        var placing = SKMatrix.CreateScale(Scale.X, Scale.Y)
            .PostConcat(SKMatrix.CreateRotationDegrees(Turn))
            .PostConcat(SKMatrix.CreateTranslation(At.X, At.Y));
        using var copies = new SKPathBuilder { FillType = shape.FillType };
        for (int i = 0; i < Around; i++)
        {
            copies.AddPath(shape, SKMatrix.CreateRotationDegrees(360f * i / Around).PostConcat(placing));
        }

        return copies.Detach();
    }

    private static SKPath Widen(SKPath line, float width)
    {
        using var pen = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        return pen.GetFillPath(line, resScale: 4f);
    }

    private SKPath Combine(SKPath a, SKPath b, SKPathOp operation) =>
        a.Op(b, operation) ?? throw new ContentException([new(Written, "these shapes cannot be combined")]);

    private SKPath Figure()
    {
        using var figure = new SKPathBuilder();
        if (Path is not null)
        {
            figure.AddPath(SKPath.ParseSvgPathData(Path) ?? throw new ContentException([new(Written, "bad path data")]));
        }

        if (Circle is { } circle)
        {
            figure.AddCircle(circle.X, circle.Y, circle.Z);
        }

        if (Rect is { } rect)
        {
            figure.AddRect(SKRect.Create(rect.X, rect.Y, rect.Z, rect.W));
        }

        if (Text is not null)
        {
            using var font = new SKFont(Typeface, LetterSize) { Hinting = SKFontHinting.None, LinearMetrics = true };
            figure.AddPath(font.GetTextPath(Text, new SKPoint(-font.MeasureText(Text) * 0.5f, 0f)));
        }

        return figure.Detach();
    }
}
