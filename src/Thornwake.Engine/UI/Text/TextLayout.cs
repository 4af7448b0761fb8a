using System.Runtime.InteropServices;
using System.Text;

namespace Thornwake.Engine;

/// <summary>A text broken into lines; lengths are in multiples of the text's size.</summary>
internal sealed class TextLayout
{
    private const string OpenTag = "<color=";
    private const string CloseTag = "</color>";

    private readonly List<Letter> letters = [];
    private readonly List<Line> lines = [];

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>Of the longest line.</summary>
    public float Width { get; private set; }

    /// <summary>Whether a line had to end inside a word.</summary>
    public bool SplitsWord { get; private set; }

    public void Read(ReadOnlySpan<char> text, Font font, bool colorTags)
    {
        var glyphs = Host.Current.Devices.Glyphs;
        Color? color = null;
        letters.Clear();
        while (!text.IsEmpty)
        {
            int used = colorTags ? ReadTag(text, ref color) : 0;
            if (used == 0)
            {
                Rune.DecodeFromUtf16(text, out var rune, out used);
                letters.Add(new(rune.Value, Rune.IsControl(rune) ? 0f : glyphs.Advance(font, rune.Value), color));
            }

            text = text[used..];
        }
    }

    /// <summary>Ends lines at line feeds, and at the last space that keeps them within a width.</summary>
    /// <remarks>A sign keeps to the number after it: a line never ends at the space that follows a plus or minus. A
    /// number and its sign keep to the word before them too, unless the line has no other space to end at.</remarks>
    public void Break(float maxWidth)
    {
        lines.Clear();
        (Width, SplitsWord) = (0f, false);
        int start = 0;
        int lastSpace = -1;
        int lastBreak = -1;
        float width = 0f;
        for (int i = 0; i < letters.Count; i++)
        {
            int codePoint = letters[i].CodePoint;
            if (codePoint == ' ' && !IsSign(i - 1))
            {
                lastSpace = i;
                lastBreak = StartsNumber(i + 1) ? lastBreak : i;
            }

            width += letters[i].Advance;
            if (codePoint == '\n')
            {
                AddLine(start, i);
                (start, width) = (i + 1, 0f);
            }
            else if (width > maxWidth && i > start)
            {
                int end = lastBreak > start ? lastBreak : lastSpace;
                bool atSpace = end > start;
                SplitsWord |= !atSpace;
                AddLine(start, atSpace ? end : i);
                (start, width) = (atSpace ? end + 1 : i, 0f);
                i = start - 1;
            }
        }

        AddLine(start, letters.Count);
    }

    private bool IsSign(int i) => i >= 0 && i < letters.Count && letters[i].CodePoint is '+' or '-' or '\u2212';

    private bool IsDigit(int i) => i < letters.Count && letters[i].CodePoint is >= '0' and <= '9';

    // A digit, or a sign before one, with or without a space between them.
    private bool StartsNumber(int i) =>
        IsDigit(i) || (IsSign(i) && (IsDigit(i + 1) || (i + 1 < letters.Count && letters[i + 1].CodePoint == ' ' && IsDigit(i + 2))));

    /// <summary>The length of the colour tag that a text starts with, or 0.</summary>
    private static int ReadTag(ReadOnlySpan<char> text, ref Color? color)
    {
        if (text.StartsWith(CloseTag))
        {
            color = null;
            return CloseTag.Length;
        }

        if (text.StartsWith(OpenTag) && text.IndexOf('>') is > 0 and int end &&
            Color.TryParse(text[OpenTag.Length..end], out var parsed))
        {
            color = parsed;
            return end + 1;
        }

        return 0;
    }

    private void AddLine(int start, int end)
    {
        float width = 0f;
        foreach (var letter in Letters[start..end])
        {
            width += letter.Advance;
        }

        lines.Add(new(start..end, width));
        Width = MathF.Max(Width, width);
    }

    /// <summary>One character, with the colour that a tag gave it.</summary>
    public readonly record struct Letter(int CodePoint, float Advance, Color? Color);

    /// <summary>A run of <see cref="Letters"/>.</summary>
    public readonly record struct Line(Range Range, float Width);
}
