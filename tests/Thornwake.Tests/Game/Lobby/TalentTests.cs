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
        using var game = TestGame.InLobby(account => account.Balances[Currency.GD] = 100).OnPage("Talents");
        var row = Row(game, 1);
        Assert.Equal(["HP + 8", "ATK + 1", "Critical Damage + 2%"], row.Children.Select(Summary).OfType<string>());

        game.Tap(row.Child("1/Button"));
        Assert.False(game.IsShown(Learn));
        game.Tap(Row(game, 2).Child("Deactive"));
        game.Backend.Hold();
        for (int attempt = 0; attempt < 2; attempt++)
        {
            game.Tap(row.Child("0/Button"));
            game.TapThrough(Learn);
        }

        game.Backend.Release();
        game.Tap(Row(game, 2).Child("Deactive"));
        Assert.True(row.Child("1/reddot").Active && !row.Child("1/Deactive").Active && row.Child("2/Deactive").Active);
        game.Tap(row.Child("1/Button"));
        Assert.Equal(("40/80", false), (game.Text(Learn + "/Gold"), game.IsEnabled(Learn)));
        Assert.Equal((1, 1), (game.Backend.CountSent(levelUp1), game.Restart().Player.accountLevels[1]));

        static string? Summary(Node step) => step.Find("Descript")?.Require<Label>().Text;
    }

    [Fact]
    public void A_level_ability_takes_rune_seeds_and_the_list_stays_where_it_was_scrolled()
    {
        using var game = TestGame.InLobby(account =>
        {
            (account.Growth.Level, account.StepsBought) = (12, 15);
            account.Give(ItemIds.RuneSeed, 4);
        }).OnPage("Talents");
        var list = game.Shown("TalantPanel").Require<ScrollView>();
        game.Drag("TalantPanel", new(0f, 80f));
        float scrolled = list.Position.Y;

        game.Tap(Row(game, 5).Child("levelItem"));
        Assert.Equal(("Buried Treasure", "4/3"), (game.Text(Popup + "/Title"), game.Text(Learn + "/Gold")));
        game.TapThrough(Learn);

        Assert.Equal((1, "x1"), (game.Stored.AbilitiesTaken, game.Text("Viewport/PurpleCrystal")));
        Assert.Equal(scrolled, list.Position.Y, 0.001f);

        // A popup does not outlast its row, which comes round again as another level.
        game.Tap(Row(game, 5).Child("levelItem"));
        list.Position = Vector2.One;
        game.Step(2);
        Assert.False(game.IsShown(Popup));
        Assert.True(Row(game, 30).Child("Deactive").Active);
    }

    private static Node Row(TestGame game, int level) => game.Shown("TalantPanel").GetInTree<UpgradeItemCell>()
        .Single(row => row.Node.Require<Label>("Level").Text == $"LV. {level}").Node;
}
