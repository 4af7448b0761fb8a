/*
 * Checks that a rewarded ad pays out once when it is earned, and tells its caller through the
 * callback when it is not. The tests count callbacks on one side and the reward's calls to the
 * backend on the other, so a payment lost, doubled or given to the wrong ad shows in one of the
 * numbers. ScriptedAds lets a test raise the ad's events in an order of its own.
 */
using static Thornwake.Game.CloudFunction;

namespace Thornwake.Tests;

public sealed class RewardedAdTests
{
    private static GoogleAdMobController Controller => GoogleAdMobController.msInstance;

    [Fact]
    public void The_card_earns_once_when_watched_and_nothing_when_closed_early()
    {
        using var game = TestGame.SignedIn();
        int skipped = 0;

        Assert.True(Controller.ShowRewardedAd(AdReward.Gems, () => skipped++));
        game.StepFor(2.5f);
        game.SkipAd();
        game.StepFor(1f);
        Assert.Equal((1, 0), (skipped, game.Backend.CountSent(watchAdToRechargeGM)));

        Assert.True(Controller.ShowRewardedAd(AdReward.Gems, () => skipped++));
        game.WatchAd();
        Assert.Equal((1, 1), (skipped, game.Backend.CountSent(watchAdToRechargeGM)));
    }

    [Fact]
    public void An_ad_that_fails_tells_its_caller_and_does_not_pay_for_the_next()
    {
        var ads = new ScriptedAds();
        using var game = new TestGame(services: services => services with { Ads = ads });
        int unrewarded = 0;

        Play(AdReward.Energy, ad => ad.Pay(), ad => ad.Fail());
        Play(AdReward.Coins, ad => ad.Close());
        // Both ads ended unrewarded. Had the payment for the failed energy ad been kept, closing
        // the coin ad would have sent BuyCoin.
        Assert.Equal((2, 0), (unrewarded, game.Backend.CountSent(BuyCoin)));

        // The failed unit is replaced when it is next asked about, and being paid counts as earned.
        Assert.False(Controller.IsShowVisibleAd(AdReward.Energy));
        Play(AdReward.Energy, ad => ad.Pay(), ad => ad.Close());
        Assert.Equal((2, 1), (unrewarded, game.Backend.CountSent(watchAdToRechargeEnergy)));

        void Play(AdReward reward, params Action<ScriptedAds.Ad>[] events)
        {
            Assert.True(Controller.ShowRewardedAd(reward, () => unrewarded++));
            Array.ForEach(events, raise => raise(ads.Showing));
            game.Settle();
        }
    }

    [Fact]
    public void Units_that_fail_to_load_are_asked_for_again_every_ten_seconds()
    {
        var ads = new ScriptedAds { HasFill = false };
        using var game = new TestGame(services: services => services with { Ads = ads });

        game.StepFor(19f);
        // 16 loads are two rounds of eight, at the start and after ten seconds. The round at
        // twenty seconds finds ads and makes 24, and none follows at thirty because nothing is
        // left to load.
        Assert.Equal((16, false), (ads.Loads, Controller.IsShowVisibleAd(AdReward.Coins)));

        ads.HasFill = true;
        game.StepFor(20f);
        Assert.Equal((24, true), (ads.Loads, Controller.IsShowVisibleAd(AdReward.Coins)));
    }
}
