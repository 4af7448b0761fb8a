/*
 * Collects cels into rows that wrap at a fixed width, then paints them onto one page and encodes
 * it as PNG. Add fills the last row and EndRow opens a new one; ToPng sizes the page from what the
 * rows hold by then, so it is called last.
 */
using Thornwake.Authoring;

namespace Thornwake.Content;

/// <summary>Drawings laid out like words on a page, for judging them by eye.</summary>
internal sealed class ContactSheet(int width)
{
    private const int Gap = 3;

    private readonly List<List<Cel>> rows = [[]];

    public void Add(Cel cel)
    {
        // Counts a gap before the first cel and after each one: at width 20, two cels of 5 take 19
        // and a third would make 27, so it wraps. A cel wider than the page still gets a row.
        if (rows[^1].Append(cel).Sum(other => other.Width + Gap) + Gap > width)
        {
            EndRow();
        }

        rows[^1].Add(cel);
    }

    public void EndRow() => rows.Add([]);

    public byte[] ToPng(Color ground, int zoom)
    {
        // Cels share a baseline at 0, so Bottom -2 and Height 10 reach 8 above it and 2 below.
        // Rows left empty by EndRow are dropped, as Max would throw on them.
        var filled = rows.Where(row => row.Count > 0)
            .Select(row => (Cels: row, Above: row.Max(cel => cel.Bottom + cel.Height), Below: row.Max(cel => -cel.Bottom)))
            .ToList();
        var page = new Texture(width, filled.Sum(row => row.Above + row.Below + Gap) + Gap);
        page.Texels.Fill(ground.ToRgba32());
        // Texel rows run from the bottom up, so the first row of cels starts near the page's
        // height and later ones move down.
        int top = page.Height - Gap;
        foreach (var (cels, above, below) in filled)
        {
            int x = Gap;
            foreach (var cel in cels)
            {
                cel.DrawOn(page, x - cel.Left, top - above);
                x += cel.Width + Gap;
            }

            top -= above + below + Gap;
        }

        return Png.Encode(Enlarged(page, zoom));
    }

    private static Texture Enlarged(Texture page, int zoom)
    {
        var large = new Texture(page.Width * zoom, page.Height * zoom);
        for (int i = 0; i < large.Texels.Length; i++)
        {
            // Integer division repeats each texel zoom times both ways: for page width 4 and zoom
            // 3, i = 40 reads row 1, column 1, which is texel 5.
            large.Texels[i] = page.Texels[i / large.Width / zoom * page.Width + i % large.Width / zoom];
        }

        return large;
    }
}
