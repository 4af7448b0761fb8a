/*
 * Checks the small shared helpers for number text, parsing, weighted choice and plane geometry.
 * The tests call them directly, and those whose helper logs errors or draws random numbers open a
 * TestHost first.
 */
namespace Thornwake.Tests;

public sealed class HelperTests
{
    /// <summary>
    /// The unit is chosen before rounding, so 999,999 reads 1000.0K and not 1M. An amount moves to
    /// the next unit late: 2,500,000 still counts in thousands.
    /// </summary>
    [Theory]
    [InlineData(-50_000, "-50000")]
    [InlineData(9_999, "9999")]
    [InlineData(12_345, "12.3K")]
    [InlineData(999_999, "1000.0K")]
    [InlineData(2_500_000, "2500K")]
    [InlineData(12_345_678, "12.3M")]
    [InlineData(45_600_000_000, "45.6B")]
    [InlineData(2_000_000_000_000_000, "2000T")]
    public void Large_amounts_are_shortened(long amount, string text) => Assert.Equal(text, amount.Format());

    [Fact]
    public void What_is_no_number_is_logged_and_counts_as_zero()
    {
        using var host = new TestHost();

        // .NET itself would accept "NaN" as a float, so the helper has to refuse it. "1.5" fails
        // only as an integer, which makes two errors.
        Assert.Equal([1.5f, 0f, 0f], [Common.ParseFloat("1.5"), Common.ParseFloat("NaN"), Common.ParseInt("1.5")]);
        Assert.Equal(2, host.TakeErrors().Length);
    }

    [Fact]
    public void A_weighted_choice_follows_its_weights()
    {
        using var host = new TestHost();
        int[] sides = [0, 1, 2];

        var counts = Enumerable.Range(0, 4000).CountBy(_ => sides.randomWeighted([1f, 0f, 3f])).ToDictionary();

        Assert.False(counts.ContainsKey(1));
        // Weights 1 and 3 give the first side a quarter of 4000 draws, 1000. The margin of 100 is
        // more than three standard deviations, about 27 each.
        Assert.InRange(counts[0], 900, 1100);
    }

    /// <summary>
    /// The line from -2 to 2 meets the circle at -1 and the reverse one at 1, so direction matters.
    /// A line that only touches, at x = 1, counts as a meeting, and a miss leaves the point at
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(-2, 0, 2, 0, true, -1, 0)]
    [InlineData(2, 0, -2, 0, true, 1, 0)]
    [InlineData(-2, 3, 2, 3, false, 0, 0)]
    [InlineData(2, 0, 5, 0, false, 0, 0)]
    [InlineData(1, -2, 1, 2, true, 1, 0)]
    [InlineData(0, -2, 0, 0, true, 0, 1)]
    public void A_segment_meets_the_unit_circle(float ax, float az, float bx, float bz, bool meets, float x, float z)
    {
        Assert.Equal(meets, util.InterSectionCircle(Vector3.Zero, 1f, new(ax, 0f, az), new(bx, 0f, bz), out var point));
        Assert.Equal(new Vector3(x, 0f, z), point);
    }

    /// <summary>
    /// The other segment is fixed, from z = -1 to z = 1 at x = 0. The refused cases pass beyond its
    /// end, run parallel to it, and share its starting point.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 1, 0, true)]
    [InlineData(-1, 2, 1, 2, false)]
    [InlineData(1, -1, 1, 1, false)]
    [InlineData(0, -1, 1, 0, false)]
    public void Segments_cross_unless_apart_parallel_or_starting_together(float ax, float az, float bx, float bz, bool cross) =>
        Assert.Equal(cross, Util.GetIntersectPointZ(-Vector3.UnitZ, Vector3.UnitZ, new(ax, 0f, az), new(bx, 0f, bz), out _));
}
