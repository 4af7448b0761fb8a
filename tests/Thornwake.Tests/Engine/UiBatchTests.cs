/*
 * Checks that UiBatch may reorder quads to save draws without changing the picture. Paint feeds
 * rectangles to a batch and finishes it; the tests then read Order, the indices of the quads as
 * drawn, and Runs, the stretches of Order that share a fill.
 */
using CsCheck;

namespace Thornwake.Tests;

public sealed class UiBatchTests
{
    private static readonly Rect Screen = new(Vector2.Zero, new Vector2(Viewport.PortraitWidth, Viewport.PortraitHeight));

    [Fact]
    public void Quads_that_overlap_are_drawn_in_the_order_they_were_painted()
    {
        using var host = new TestHost();
        var area = Gen.Select(Gen.Float[-1f, 0.9f], Gen.Float[-1f, 0.9f], Gen.Float[0.01f, 0.6f], Gen.Float[0.01f, 0.6f],
            (x, y, width, height) => new Rect(x, y, width, height));
        Gen.Select(Gen.Enum<UiFill>(), area).Array[1, 40].Sample(
            quads =>
            {
                var batch = Paint(quads);
                int[] order = batch.Order.ToArray();

                // Sorted, the order must be 0 to n - 1: no quad is lost or drawn twice.
                Assert.Equal(Enumerable.Range(0, quads.Length), order.Order());
                Assert.All(batch.Runs.ToArray(), run =>
                    Assert.All(order.Skip(run.FirstQuad).Take(run.QuadCount), quad => Assert.Equal(run.Fill, quads[quad].Item1)));
                // A quad painted later may be drawn earlier only where the two do not overlap:
                // order [1, 0] passes for quads that lie apart and fails for quads that overlap.
                Assert.All(order.Index(), drawn => Assert.DoesNotContain(
                    order.Take(drawn.Index), below => below > drawn.Item && quads[below].Item2.Overlaps(quads[drawn.Item].Item2)));
            },
            threads: 1);
    }

    [Fact]
    public void A_column_of_captioned_boxes_takes_two_draws()
    {
        using var host = new TestHost();
        // Rows are 0.2 apart and 0.15 high, so no row overlaps the next and the eight boxes can go
        // before the eight glyphs.
        var rows = Enumerable.Range(0, 8).Select(row => new Rect(-0.5f, row * 0.2f - 0.8f, 1f, 0.15f));

        var batch = Paint(rows.SelectMany(row => new[] { (UiFill.Box, row), (UiFill.Glyph, row) }));

        Assert.Equal([UiFill.Box, UiFill.Glyph], batch.Runs.ToArray().Select(run => run.Fill));
    }

    /// <param name="quads">In clip space.</param>
    private static UiBatch Paint(IEnumerable<(UiFill Fill, Rect Area)> quads)
    {
        var batch = new UiBatch(null!);
        foreach (var (fill, area) in quads)
        {
            Vector2[] corners = [area.Min, new(area.X, area.Top), area.Max, new(area.Right, area.Y)];
            batch.AddQuad(fill, null, Screen, Array.ConvertAll(corners, corner => new UiVertex { Position = new(corner, 1f) }));
        }

        batch.Finish();
        return batch;
    }
}
