using SkiaSharp;
using Thornwake.Backend;

namespace Thornwake.Content;

/// <summary>Lists the characters that the fonts have glyphs for, and those glyphs that have an outline.</summary>
internal sealed class GlyphStep : ContentStep
{
    private const int LastCodePoint = 0x10FFFF;

    public override string[] Sources => [GlyphCoverage.Path + SourceFolder.Extension];

    public override void Build(BuildJob job)
    {
        var fonts = job.Bind<FontList>().Fonts.Select(name => Open(job, name)).ToList();
        int[] everyCodePoint = [.. Enumerable.Range(0, LastCodePoint + 1)];
        var glyphs = fonts.Select(font => font.GetGlyphs(everyCodePoint)).ToList();
        List<int> drawn = [], inked = [];
        for (int codePoint = 0; codePoint <= LastCodePoint; codePoint++)
        {
            // Like a label, the first font with a glyph draws it.
            if (glyphs.FindIndex(font => font[codePoint] != 0) is var first and >= 0)
            {
                drawn.Add(codePoint);
                using var outline = fonts[first].GetGlyphPath(glyphs[first][codePoint]);
                using var merged = outline?.Simplify();
                if (merged is { IsEmpty: false })
                {
                    inked.Add(codePoint);
                }
            }
        }

        fonts.ForEach(font => font.Dispose());
        job.EmitJson(job.Path, new GlyphCoverage { Drawn = Runs(drawn), Inked = Runs(inked) });
    }

    private static SKFont Open(BuildJob job, string name)
    {
        using var file = typeof(GlyphStep).Assembly.GetManifestResourceStream(name) ??
            throw new ContentException(job.Source.At, $"there is no font {name} in third_party/fonts");
        using var data = SKData.Create(file);
        return new SKFont(SKTypeface.FromData(data));
    }

    /// <summary>The first and last of each run of consecutive code points.</summary>
    private static int[] Runs(List<int> codePoints) => [.. codePoints
        .Where((codePoint, i) => i == 0 || codePoints[i - 1] != codePoint - 1)
        .Zip(codePoints.Where((codePoint, i) => i == codePoints.Count - 1 || codePoints[i + 1] != codePoint + 1))
        .SelectMany(run => new[] { run.First, run.Second })];

    /// <summary>The fonts, in the order in which they are searched for a character.</summary>
    private sealed record FontList(string[] Fonts);
}
