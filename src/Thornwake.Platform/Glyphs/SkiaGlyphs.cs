/*
 * Turns a font and a code point into either an advance width or a distance field. Both requests
 * start in Find, which settles the face and the glyph. Shape then merges the outline's overlaps,
 * cuts it into straight pieces in Flatten and hands them to DistanceField.Of. Advances are
 * remembered; shapes are worked out again on every call.
 */
using SkiaSharp;

namespace Thornwake.Platform;

/// <summary>Characters from the two fonts that are built into this assembly.</summary>
public sealed class SkiaGlyphs : IGlyphDevice, IDisposable
{
    private readonly SKFont body = Open("Pretendard-Bold.ttf");
    private readonly SKFont display = Open("LilitaOne-Regular.ttf");
    private readonly Dictionary<(Font, int), float> advances = [];

    public float Advance(Font font, int codePoint)
    {
        if (!advances.TryGetValue((font, codePoint), out float advance))
        {
            var (face, glyph) = Find(font, codePoint);
            // The faces are opened at GlyphField.Size, so dividing by it makes the advance a share
            // of the font size: a width of half that size is kept as 0.5.
            advances[(font, codePoint)] = advance = face.GetGlyphWidths([glyph])[0] / GlyphField.Size;
        }

        return advance;
    }

    public GlyphField? Shape(Font font, int codePoint)
    {
        var (face, glyph) = Find(font, codePoint);
        using var path = face.GetGlyphPath(glyph);

        // Strokes that overlap would leave their hidden edges in the distances.
        using var merged = path?.Simplify();
        // A space has no outline and ends here as null; DistanceField.Of cannot take an empty
        // list, since its Aggregate calls would throw.
        return merged is { IsEmpty: false } ? DistanceField.Of(Flatten(merged)) : null;
    }

    public void Dispose()
    {
        body.Dispose();
        display.Dispose();
    }

    private static SKFont Open(string file)
    {
        using var stream = typeof(SkiaGlyphs).Assembly.GetManifestResourceStream(file)!;
        using var data = SKData.Create(stream);
        return new(SKTypeface.FromData(data), GlyphField.Size)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
    }

    /// <summary>The contours as straight pieces, with y running up.</summary>
    private static List<(Vector2 From, Vector2 To)> Flatten(SKPath path)
    {
        const int PiecesPerCurve = 6;

        List<(Vector2, Vector2)> pieces = [];
        var points = new SKPoint[4];
        using var walk = path.CreateIterator(forceClose: true);
        while (walk.Next(points) is var verb and not SKPathVerb.Done)
        {
            int degree = verb switch
            {
                SKPathVerb.Line => 1,
                SKPathVerb.Quad or SKPathVerb.Conic => 2,
                SKPathVerb.Cubic => 3,
                _ => 0,
            };
            // Moves and closes add nothing, a line adds one piece and a curve six.
            int count = degree > 1 ? PiecesPerCurve : degree;
            for (int i = 0; i < count; i++)
            {
                // Each piece ends at the very fraction where the next begins, such as 3/6, so the
                // contour stays closed; a gap could leave a row of pixels marked as inside.
                pieces.Add((Along(points, degree, (float)i / count), Along(points, degree, (i + 1f) / count)));
            }
        }

        return pieces;
    }

    /// <summary>
    /// Blends neighbouring points, one degree less each time. For x of 0, 2 and 4 at t = 0.5, the
    /// halves give 1 and 3, then 2. Skia's y runs down, hence the minus.
    /// </summary>
    private static Vector2 Along(ReadOnlySpan<SKPoint> curve, int degree, float t) => degree == 0
        ? new(curve[0].X, -curve[0].Y)
        : Along(curve, degree - 1, t) * (1f - t) + Along(curve[1..], degree - 1, t) * t;

    private (SKFont Face, ushort Glyph) Find(Font font, int codePoint)
    {
        var (wanted, other) = font == Font.Display ? (display, body) : (body, display);
        // When neither face has the character, body supplies its glyph for missing ones.
        var face = wanted.ContainsGlyph(codePoint) ? wanted : other.ContainsGlyph(codePoint) ? other : body;
        return (face, face.GetGlyph(codePoint));
    }
}
