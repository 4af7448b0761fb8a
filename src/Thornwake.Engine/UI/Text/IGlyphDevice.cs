namespace Thornwake.Engine;

/// <summary>A typeface; each falls back on the other for characters that it lacks.</summary>
public enum Font
{
    /// <summary>For sentences.</summary>
    Body,

    /// <summary>For headings, buttons and numbers.</summary>
    Display,
}

/// <summary>The source of the widths and shapes of characters.</summary>
public interface IGlyphDevice
{
    /// <summary>How far the pen moves, as a fraction of the text's size.</summary>
    float Advance(Font font, int codePoint);

    /// <summary>None for a character that leaves no ink.</summary>
    GlyphField? Shape(Font font, int codePoint);
}

/// <summary>A character as distances from its contour, so that it can be drawn at any size and thickness.</summary>
/// <param name="Origin">The lower left corner's offset from the pen, in the field's pixels.</param>
/// <param name="Distances">Rows from the bottom up: 0 is <see cref="Reach"/> outside, 255 as far inside.</param>
public sealed record GlyphField(int Width, int Height, Vector2 Origin, byte[] Distances)
{
    /// <summary>The text size at which one of the field's pixels is one unit.</summary>
    public const int Size = 48;

    /// <summary>The longest distance stored, and the margin around the ink, in the field's pixels.</summary>
    public const int Reach = 12;
}

/// <summary>A glyph device with rough widths and no ink.</summary>
public sealed class NullGlyphs : IGlyphDevice
{
    public float Advance(Font font, int codePoint) => codePoint <= 0xFF ? 0.5f : 0.9f;

    public GlyphField? Shape(Font font, int codePoint) => null;
}
