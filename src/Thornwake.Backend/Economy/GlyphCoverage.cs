using System.Text;

namespace Thornwake.Backend;

/// <summary>The characters that the game's fonts draw, and those of them that leave a mark, for rules on names.</summary>
/// <remarks>Each list holds runs of code points, as the first and the last of each run, in rising order.</remarks>
public sealed class GlyphCoverage
{
    public const string Path = "glyphs";

    /// <summary>Those that a font has a glyph for; any other shows as a box.</summary>
    public required int[] Drawn { get; init; }

    /// <summary>Those of <see cref="Drawn"/> whose glyph has an outline; the others, such as spaces, show as nothing.</summary>
    public required int[] Inked { get; init; }

    public bool Draws(Rune character) => IsIn(Drawn, character.Value);

    public bool Inks(Rune character) => IsIn(Inked, character.Value);

    /// <summary>A run's ends are found as they are; anything else falls after the start of its run.</summary>
    private static bool IsIn(int[] runs, int codePoint) =>
        Array.BinarySearch(runs, codePoint) is var at && (at >= 0 || ~at % 2 == 1);
}
