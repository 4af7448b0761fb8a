/*
 * Checks that cutting sprite sheets at given heights, rejoining the pieces and writing them to
 * text lose nothing. The geometry tests build a SheetData from loose triangle corners, run
 * SheetSlice and Combine on it in place, and measure what its index list then covers. The file
 * tests go through SpriteSlicer's static sheets and the static AuthoringFolder.Data, so the data
 * folder must be set before the first Load.
 */
using CsCheck;
using Thornwake.Authoring;

namespace Thornwake.Tests;

public sealed class SlicerTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        folder.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Heights run from -24 to 0 in half units and are measured down from the top of a sheet of
    /// side 24, so -24 is its bottom edge. The second round cuts the result of the first.
    /// </summary>
    [Fact]
    public void Slicing_and_rejoining_keep_the_area_however_often_it_is_done() =>
        Gen.Select(Outlines.Simple, Gen.Int[-48, 0].Select(halves => halves / 2f).List[1, 3].Array[2]).Sample(
            (outline, rounds) =>
            {
                var mesh = Polygon.makePoygon([.. outline.Select(point => new EdgePoint(point.OnGround()))])!;
                var sheet = Sheet(24, mesh.Select(Vectors.XZ));
                foreach (var heights in rounds)
                {
                    SpriteSlicer.SheetSlice(sheet, heights);
                    SpriteSlicer.Combine(sheet);

                    var corners = sheet.triangle.ConvertAll(index => sheet.vertices[index]);
                    Outlines.AssertCovers(outline, corners);
                    // A triangle may touch a cut line but not have corners on both sides of it.
                    Assert.DoesNotContain(corners.Chunk(3), triangle => heights.Exists(y =>
                        triangle.Min(corner => corner.Y) < 24 + y && triangle.Max(corner => corner.Y) > 24 + y));
                }
            },
            iter: 1000);

    [Fact]
    public void A_sliced_square_is_rejoined_as_two_quads()
    {
        var sheet = Sheet(10, Quad(0, 0, 10, 10));

        SpriteSlicer.SheetSlice(sheet, -5f);
        // The cut lies at y = 5. Six starting corners and two crossings for each of the two
        // triangles make ten.
        Assert.Equal((2, 10), (sheet.slicedtriangle.Count, sheet.vertices.Count));
        SpriteSlicer.Combine(sheet);

        // Only four corners and the two outer crossings remain; the crossing on the diagonal at
        // (5, 5) is gone.
        Assert.Equal((12, 6), (sheet.triangle.Count, sheet.vertices.Count));
    }

    [Fact]
    public void Rejoining_does_not_fill_a_hole()
    {
        // The inner edges come first, so that the outer ring is the one that is traced last.
        var cells = new[] { (1, 0), (0, 1), (2, 1), (1, 2), (0, 0), (2, 0), (0, 2), (2, 2), (0, 4) };
        var corners = cells.SelectMany(cell => Quad(cell.Item1, cell.Item2, 1, 1)).ToList();
        var sheet = Sheet(5, corners);

        // The cut at y = 3.5 passes between the ring and the lone cell. Nine unit cells give the
        // area 9, and a filled hole would make it 10.
        SpriteSlicer.SheetSlice(sheet, [-1.5f]);

        Assert.Equal(9f, sheet.triangle.Select(index => sheet.vertices[index]).Chunk(3).Sum(Outlines.Area));
    }

    [Fact]
    public void What_is_saved_is_loaded_whole()
    {
        folder.Sample("scenery.tpsheet");
        AuthoringFolder.Data = Directory.CreateDirectory(folder["data"]).FullName;
        SpriteSlicer.Load("scenery");
        SpriteSlicer.SheetSlice("oak", -30f);

        File.WriteAllText(folder["sliced.tpsheet"], SpriteSlicer.Save("scenery"));
        // Copied to a list now, because the next Load changes the static sheets.
        var saved = SpriteSlicer.sheets.Values.ToList();
        SpriteSlicer.Load("sliced");

        Assert.Equal(saved.Select(sprite => sprite.name), SpriteSlicer.sheets.Keys);
        Assert.All(saved.Zip(SpriteSlicer.sheets.Values), pair =>
        {
            Assert.Equal(pair.First.vertices, pair.Second.vertices);
            Assert.Equal(pair.First.triangle, pair.Second.triangle);
            Assert.Equal(pair.First.size, pair.Second.size);
            Assert.Equal(0f, Vector2.Distance(pair.First.pivot, pair.Second.pivot), 1e-4f);
        });
    }

    [Theory]
    [InlineData("b;0;0;4;4; 0.5;0.5;", "needs")]
    [InlineData("b;0;0;x;4; 0;0; 0; 3;0;0;0;4;4;0; 1;0;1;2", "'x'")]
    [InlineData("b;0;0;4;4; 0;0; 0; 3;0;0;0;4;4;0; 1;0;1;3", "lacks")]
    [InlineData("a;0;0;4;4; 0;0; 0; 0; 0", "twice")]
    public void A_bad_line_is_named(string line, string reason)
    {
        File.WriteAllText(folder["bad.tpsheet"], new string('\n', 17) + "a;0;0;4;4; 0;0; 0; 0; 0\n" + line);

        var fault = Assert.Throws<InvalidDataException>(() => SpriteSlicer.LoadFile(folder["bad.tpsheet"]));

        Assert.Matches($"^line 19: .*{reason}", fault.Message);
    }

    private static Vector2[] Quad(int x, int y, int width, int height) =>
        [new(x, y), new(x, y + height), new(x + width, y + height), new(x, y), new(x + width, y + height), new(x + width, y)];

    /// <summary>
    /// Gives every corner its own index, so no vertex is shared before slicing. Indices are ushort,
    /// which bounds the corner count.
    /// </summary>
    private static SheetData Sheet(int side, IEnumerable<Vector2> corners) =>
        new("", default, new Rect(0, 0, side, side), [.. corners], [.. corners.Select((_, i) => (ushort)i)]);
}
