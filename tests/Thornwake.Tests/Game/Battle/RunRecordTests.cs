/*
 * Checks the record of a run, whose level sets the odds of its drops, and the Lottery that holds
 * these odds as counts of cells.
 */
namespace Thornwake.Tests;

public sealed class RunRecordTests
{
    [Fact]
    public void Each_level_fills_the_lotteries_from_its_row_and_the_last_row_serves_all_higher_levels()
    {
        using var game = new TestGame();
        var run = new IngamePlayerInfo();
        run.init();

        run.setLevel(run.maxLevel + 5);

        var last = datamanager.battleexpTable.Items[^1];
        Assert.Equal((last.Level + 5, last.Exp), (run.level, run.maxexp));
        Assert.Equal(last.ExpRate, Enumerable.Range(0, 3).Select(kind => run.CrystalRate.Cells.Count(kind)));
        Assert.Equal(last.GoldDropRate, run.GoldRate.Cells.Count(1));
        // The two gains add up to Exp + 3: the first falls one short and returns 0, the second
        // passes the limit and returns the 3 left over.
        Assert.Equal((0, 3), (run.addExp(last.Exp - 1), run.addExp(4)));
    }

    [Fact]
    public void A_full_lottery_drops_what_does_not_fit()
    {
        var lottery = new Lottery();

        lottery.Scatter(1, 900);
        lottery.Scatter(2, 900);

        // The lottery has 1000 cells, so the second value gets only the 100 that are free.
        Assert.Equal((900, 100), (lottery.Cells.Count(1), lottery.Cells.Count(2)));
    }
}
