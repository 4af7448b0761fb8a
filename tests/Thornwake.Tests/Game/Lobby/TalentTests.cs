/*
 * Buys steps and level abilities in the talent list and checks the popup, the marks on the rows
 * and the stored progress. Rows are found by their level label, because the list reuses its cells
 * for other levels as it scrolls. Prices and amounts come from the upgrade table, so the tests
 * follow changes made there.
 */
using Thornwake.Backend;
using static Thornwake.Game.CloudFunction;

namespace Thornwake.Tests;

public sealed class TalentTests
{
    private const string Popup = "TalantPanel/Viewport/Popup";
    private const string Learn = Popup + "/UpgradeButton";

    [Fact]
    public void Steps_are_bought_in_order_one_for_each_answer_while_the_gold_lasts()
    {
        using var game = TestGame.InLobby().OnPage("Talents");
        var first = datamanager.accountupgradeTable.GetAccountUpgradeInfo(1)!;
        // Pays for the first step and leaves 1 gold, which is why the second step later reads "1/"
        // before its price and cannot be learnt.
        game.Edit(account => account.Balances[Currency.GD] = first.albityPrice[0] + 1);
        var row = Row(game, 1);
        Assert.Equal($"HP + {first.ablityParam[0]}", row.Require<Label>("0/Descript").Text);
        Assert.Equal("Critical Damage + 2%", UpgradeItemCell.GetDescript(first.ablity[2], [0.02f], 0));

        // The second step is still closed, so tapping it opens no popup.
        game.Tap(row.Child("1/Button"));
        Assert.False(game.IsShown(Learn));
        game.Tap(Row(game, 2).Child("Deactive"));
        // With the answers held back, the second attempt meets a purchase that is still open. The
        // single levelUp1 call at the end shows that it sent nothing.
        game.Backend.Hold();
        for (int attempt = 0; attempt < 2; attempt++)
        {
            game.Tap(row.Child("0/Button"));
            game.TapThrough(Learn);
        }

        game.Backend.Release();
        game.Tap(Row(game, 2).Child("Deactive"));
        // One purchase opens and marks the next step only; the third stays closed.
        Assert.True(row.Child("1/reddot").Active && !row.Child("1/Deactive").Active && row.Child("2/Deactive").Active);
        game.Tap(row.Child("1/Button"));
        Assert.Equal(($"1/{first.albityPrice[1]}", false), (game.Text(Learn + "/Gold"), game.IsEnabled(Learn)));
        Assert.Equal((1, 1), (game.Backend.CountSent(levelUp1), game.Restart().Player.accountLevels[1]));
    }

    [Fact]
    public void A_level_ability_takes_rune_seeds_and_the_list_stays_where_it_was_scrolled()
    {
        using var game = TestGame.InLobby(account =>
        {
            (account.Growth.Level, account.StepsBought) = (12, 15);
            account.Give(ItemIds.RuneSeed, 40);
        }).OnPage("Talents");

        // The three level abilities take 16 between them, and no more are kept.
        int held = game.Stored.Count(ItemIds.RuneSeed);
        Assert.Equal(16, held);
        var list = game.Shown("TalantPanel").Require<ScrollView>();
        game.Drag("TalantPanel", new(0f, 80f));
        int seeds = datamanager.accountupgradeTable.GetAccountUpgradeInfo(5)!.itemcount;
        // Taken after the drag, so that the check below proves that learning the ability did not
        // move the list back.
        float scrolled = list.Position.Y;

        game.Tap(Row(game, 5).Child("levelItem"));
        Assert.Equal(("Buried Treasure", $"{held}/{seeds}"), (game.Text(Popup + "/Title"), game.Text(Learn + "/Gold")));
        game.TapThrough(Learn);

        Assert.Equal((1, $"x{held - seeds}"), (game.Stored.AbilitiesTaken, game.Text("Viewport/PurpleCrystal")));
        Assert.Equal(scrolled, list.Position.Y, 0.001f);

        // A popup does not outlast its row, which comes round again as another level.
        game.Tap(Row(game, 5).Child("levelItem"));
        // Jumps to the other end of the list, so the cell that held level 5 is needed for another
        // row and its popup has to go.
        list.Position = Vector2.One;
        game.Step(2);
        Assert.False(game.IsShown(Popup));
        Assert.True(Row(game, 30).Child("Deactive").Active);
    }

    /// <summary>
    /// Single fails unless exactly one cell shows the level, so the row must be in view. Look it up
    /// again after scrolling, since a node kept from before may by then show another level.
    /// </summary>
    private static Node Row(TestGame game, int level) => game.Shown("TalantPanel").GetInTree<UpgradeItemCell>()
        .Single(row => row.Node.Require<Label>("Level").Text == $"LV. {level}").Node;
}
