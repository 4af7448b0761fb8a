/*
 * Compares the glyph table of the installed content with the shapes that SkiaGlyphs gets from the
 * fonts. Draws tells whether a character is supported, and Inks whether it leaves a mark, so a
 * blank can be drawn without ink.
 */
using System.Text;
using Thornwake.Backend;
using Thornwake.Platform;

namespace Thornwake.Tests;

public sealed class GlyphTests
{
    [Fact]
    public void The_built_table_agrees_with_what_the_game_draws_from_its_fonts()
    {
        var table = new Catalog(InstalledContent.BesideExecutable).Glyphs;
        using var fonts = new SkiaGlyphs();
        // Surrogates are left out because Rune's constructor throws on them.
        int[] drawn = [.. Enumerable.Range(0, 0x110000).Where(point => IsScalar(point) && table.Draws(new(point)))];

        // The fonts hold all of Hangul, a box for what they lack, and blanks that are not boxes.
        Assert.All(
            new[] { "가", "힣", "ㄱ", "A", "é", "ß", "Ж", " ", "\u200B", "\u3164" },
            text => Assert.True(table.Draws(Rune.GetRuneAt(text, 0))));
        Assert.All(new[] { "\u200F", "\u202E", "\U0001F600", "\u0600" }, text =>
        {
            var character = Rune.GetRuneAt(text, 0);
            Assert.False(table.Draws(character));
            Assert.NotNull(fonts.Shape(Font.Body, character.Value));
        });
        Assert.InRange(drawn.Length, 11_172, 20_000);
        // Takes a fifth of the drawn characters, then adds blanks that the sampling could skip.
        var sample = drawn.Where((_, i) => i % 5 == 0).Concat([0x20, 0xA0, 0x200B, 0x3164, 0xFEFF, 0x3000]);
        Assert.All(sample, point => Assert.Equal(fonts.Shape(Font.Body, point) is not null, table.Inks(new(point))));
    }

    private static bool IsScalar(int codePoint) => codePoint is < 0xD800 or > 0xDFFF;
}
