using System.Globalization;
using System.Text;

namespace Thornwake.Engine;

/// <summary>A text in a rectangle. It is laid out only when it is drawn or measured, so changing it is cheap.</summary>
public sealed partial class Label : Widget
{
    // Forgives rounding when a rectangle was sized to its text.
    private const float Slack = 0.01f;

    private const float GentlestShrink = 0.995f;

    private const string Ellipsis = "\u2026";

    private TextLayout? layout;
    private (string, Font, bool) readFrom;
    private (Vector2 Room, float Size, float MinSize, float LineHeight, bool Wrap) fittedFor;
    private float shownSize;

    [Authored, Translated]
    public string Text { get; set => field = value ?? ""; } = "";

    [Authored]
    public Font Font { get; set; }

    /// <summary>In canvas units.</summary>
    [Authored]
    public float Size { get; set; } = 24f;

    /// <summary>A text that does not fit shrinks, down to this size.</summary>
    [Authored]
    public float MinSize { get; set; } = 16f;

    [Authored]
    public Alignment Align { get; set; } = Alignment.Center;

    [Authored]
    public bool Wrap { get; set; }

    /// <summary>From one line to the next, as a multiple of the size.</summary>
    [Authored]
    public float LineHeight { get; set; } = 1.25f;

    /// <summary>Whether <c>&lt;color=#rrggbb&gt;</c> and its end tag are read; off for what the player typed.</summary>
    [Authored]
    public bool ColorTags { get; set; } = true;

    /// <summary>Whether the whole text lies within the rectangle, with no word split.</summary>
    public bool Fits => FitsAt(Arrange(), shownSize);

    /// <summary>How many lines it is shown in.</summary>
    public int LineCount => Arrange().Lines.Length;

    /// <summary>The room that the text takes at full size; a wrapping one keeps to the rectangle's width.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var text = Read();
            text.Break(LineRoom(Size));
            fittedFor = default;
            return Extent(text, Size);
        }
    }

    /// <summary>Sets the text, allocating only if it differs; for texts that are formatted every frame.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (!text.SequenceEqual(Text))
        {
            Text = new string(text);
        }
    }

    /// <summary>Sets a text that must keep to one box, such as a name; where even the least size is too large, it is cut
    /// after a whole letter and ends in an ellipsis.</summary>
    public void SetTextCut(string text)
    {
        Text = text;
        int[] letters = StringInfo.ParseCombiningCharacters(text);
        if (letters.Length < 2 || Fits)
        {
            return;
        }

        // The longest cut that fits is searched for by halves, among no more letters than the whole text, measured
        // once, has within the width.
        var (fits, fails) = (1, Math.Min(letters.Length, LettersWithin(text, letters) + 1));
        while (fails - fits > 1)
        {
            int kept = (fits + fails) / 2;
            Text = Cut(text, letters[kept]);
            (fits, fails) = Fits ? (kept, fails) : (fits, kept);
        }

        Text = Cut(text, letters[fits]);
    }

    /// <summary>The x, in the node's space, after so many characters of the first line.</summary>
    internal float PenAfter(int letters)
    {
        var text = Arrange();
        float x = LineStart(text.Lines[0]);
        foreach (var letter in text.Letters[..Math.Min(letters, text.Letters.Length)])
        {
            x += letter.Advance * shownSize;
        }

        return x;
    }

    private static string Cut(string text, int end) => string.Concat(text.AsSpan(0, end).TrimEnd(), Ellipsis);

    /// <summary>How many of the letters that begin at these places lie, at the size shown, within one line's width;
    /// no cut that keeps more can fit.</summary>
    private int LettersWithin(string text, int[] letters)
    {
        var laidOut = Arrange();
        if (Wrap || ColorTags && text.Contains('<'))
        {
            return letters.Length;
        }

        float room = (Bounds.Width + Slack) / shownSize;
        int end = 0;
        foreach (var letter in laidOut.Letters)
        {
            room -= letter.Advance;
            if (room < 0f)
            {
                break;
            }

            end += new Rune(letter.CodePoint).Utf16SequenceLength;
        }

        int within = Array.BinarySearch(letters, end);
        return within >= 0 ? within : ~within - 1;
    }

    private TextLayout Read()
    {
        layout ??= new();
        if (readFrom != (Text, Font, ColorTags))
        {
            readFrom = (Text, Font, ColorTags);
            fittedFor = default;
            layout.Read(Text, Font, ColorTags);
        }

        return layout;
    }

    private TextLayout Arrange()
    {
        var text = Read();
        var wanted = (Bounds.Size, Size, MinSize, LineHeight, Wrap);
        if (fittedFor != wanted)
        {
            fittedFor = wanted;
            shownSize = Size;
            text.Break(LineRoom(shownSize));
            while (shownSize > MathF.Max(MinSize, 1f) && !FitsAt(text, shownSize))
            {
                // One less is no less at all for a huge size.
                shownSize = MathF.Max(MathF.Min(shownSize - 1f, shownSize * GentlestShrink), MinSize);
                text.Break(LineRoom(shownSize));
            }
        }

        return text;
    }

    private float LineRoom(float size) => Wrap ? (Bounds.Width + Slack) / size : float.PositiveInfinity;

    private Vector2 Extent(TextLayout text, float size) =>
        new Vector2(text.Width, 1f + (text.Lines.Length - 1) * LineHeight) * size;

    private bool FitsAt(TextLayout text, float size) =>
        !text.SplitsWord && Extent(text, size) - Bounds.Size is { X: <= Slack, Y: <= Slack };

    private float LineStart(TextLayout.Line line) => Bounds.X + (Bounds.Width - line.Width * shownSize) * Align.Share().X;
}
