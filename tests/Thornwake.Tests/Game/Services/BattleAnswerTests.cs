/*
 * Checks which battle may hear the backend's answers and the rewards of watched ads. Become puts a
 * Listener in place as the current battle, and its Heard list gains one word per callback, so an
 * empty list means that nothing was delivered. What a test does between sending a request or
 * showing an ad and letting it finish decides whether the listener may still react.
 */
namespace Thornwake.Tests;

public sealed class BattleAnswerTests
{
    [Fact]
    public void A_refused_report_shows_no_rewards_and_a_late_one_is_not_for_the_next_battle()
    {
        using var game = TestGame.SignedIn();
        var first = game.Become(new Listener());

        game.Client.StageClear(true, 10, [], 5);
        game.Settle();
        Assert.Equal(["failed"], first.Heard);

        game.Backend.Call(CloudFunction.gameStart, new { Stage = 0 });
        game.Client.StageClear(true, 10, [], 5);
        // The listener is swapped after the report is sent and before Settle, so the answer comes
        // back while a different battle is in place.
        var second = game.Become(new Listener());
        game.Settle();
        Assert.Empty(second.Heard);
    }

    [Theory]
    [InlineData(AdReward.Resurrection, "resurrected")]
    [InlineData(AdReward.AblityReRoll, "re-rolled")]
    public void An_ad_rewards_a_battle_only_while_its_screen_is_still_there(AdReward reward, string heard)
    {
        using var game = TestGame.SignedIn();
        var battle = game.Become(new Listener());

        Watch(meanwhile: () => { });
        Watch(() => battle.IsAsking = false);
        battle.IsAsking = true;
        // The new listener is asking too and shares the old one's list, so a reward that reached
        // either of them would show as a second word.
        Watch(() => game.Become(new Listener { Heard = battle.Heard }));

        Assert.Equal([heard], battle.Heard);

        void Watch(Action meanwhile)
        {
            GoogleAdMobController.msInstance.ShowRewardedAd(reward);
            meanwhile();
            game.WatchAd();
        }
    }

    private sealed class Listener : gameprocess, IBattleListener
    {
        public List<string> Heard { get; init; } = [];

        public bool IsAsking { get; set; } = true;

        public List<RewardItem> rewardItems { get; } = [];

        public bool IsAwaitingResurrection => IsAsking;

        public bool IsSelectingAblity => IsAsking;

        public void InsertRewardItem(RewardItem.RewardType type, int itemID, int count) => Heard.Add("item");

        public void ShowReward(int level, float expRate) => Heard.Add("reward");

        public void OnStageClearFailed() => Heard.Add("failed");

        public void OnResurrectionEarned() => Heard.Add("resurrected");

        public void OnReRollEarned() => Heard.Add("re-rolled");
    }
}
