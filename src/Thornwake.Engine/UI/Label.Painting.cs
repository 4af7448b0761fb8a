namespace Thornwake.Engine;

public sealed partial class Label
{
    /// <summary>The height of a capital letter, as a fraction of the size.</summary>
    internal const float CapHeight = 0.72f;

    // From the top of a line to its baseline; it centres capitals and Hangul.
    private const float Ascent = (1f + CapHeight) / 2f;

    /// <summary>Multiplies the colour at the foot of each line, for a gradient.</summary>
    [Authored]
    public Color Shade { get; set; } = Color.White;

    /// <summary>The outline's width as a fraction of the size; 0.2 is about the most there is room for.</summary>
    [Authored]
    public float Outline { get; set; }

    [Authored]
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>How much further the outline reaches below the text, as a fraction of the size.</summary>
    [Authored]
    public float Drop { get; set; }

    internal override void Paint(UiPainter painter)
    {
        if (Text.Length == 0)
        {
            return;
        }

        var text = Arrange();
        if (!painter.Sees(Bounds.Grown(Vector2.Max(Extent(text, shownSize) - Bounds.Size, new Vector2(Size)))))
        {
            return;
        }

        // All outlines go first, so that none covers the neighbouring letter.
        if (Outline > 0f || Drop > 0f)
        {
            PaintLetters(painter, text, asOutline: true);
        }

        PaintLetters(painter, text, asOutline: false);
    }

    private void PaintLetters(UiPainter painter, TextLayout text, bool asOutline)
    {
        float spare = Bounds.Height - Extent(text, shownSize).Y;
        float sink = asOutline ? Drop * 0.5f : 0f;
        float weight = asOutline ? Outline + sink : 0f;
        var pen = new Vector2(0f, Bounds.Top - spare * Align.Share().Y - (Ascent + sink) * shownSize);
        foreach (var line in text.Lines)
        {
            pen.X = LineStart(line);
            foreach (var letter in text.Letters[line.Range])
            {
                var color = (asOutline ? OutlineColor : letter.Color) is { } own ? own.WithAlpha(own.A * Alpha) : Color;
                if (letter.Advance > 0f)
                {
                    painter.Glyph(Font, letter.CodePoint, pen, shownSize, weight, color, asOutline ? color : color * Shade);
                }

                pen.X += letter.Advance * shownSize;
            }

            pen.Y -= LineHeight * shownSize;
        }
    }
}
