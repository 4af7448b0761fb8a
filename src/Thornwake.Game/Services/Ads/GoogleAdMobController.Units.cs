/*
 * Keeps a rewarded ad loaded for each ad unit, with three parallel arrays indexed by the number of
 * the AdReward. StartUnits sizes them and sends the first requests, OnLoaded stores what arrives,
 * and Follow ties the ad's events to its index. ReloadEmptyUnits, called on each update, asks
 * again for slots that stay empty. The events only set flags; SettleClosedAd later reads them and
 * grants the reward or runs the fallback.
 */
namespace Thornwake.Game;

// Loading the ad units and following their events.
public sealed partial class GoogleAdMobController
{
    private const double RetrySeconds = 10;

    private string[] adUnitId = [];
    private IRewardedAd?[] rewardedAd = [];
    /// <summary>
    /// The real time, in seconds, of the unit's last retry, failed load or closed ad; the wait
    /// before the next retry counts from it.
    /// </summary>
    private double[] rewardLastTime = [];

    /// <summary>Gives up the unit's ad, if it has one, and asks for another.</summary>
    public void LoadAd(int index)
    {
        rewardedAd[index]?.Destroy();
        // The slot stays empty until the answer comes, so the unit counts as not ready meanwhile.
        rewardedAd[index] = null;
        Log.Trace("Loading rewarded ad.");
        GameServices.Current.Ads.Load(adUnitId[index], (ad, error) => OnLoaded(index, ad, error));
    }

    private void StartUnits()
    {
        var services = GameServices.Current;
        services.Ads.Initialize(pauseInBackground: true);
        Log.Trace("Requesting Rewarded Ad.");
        adUnitId = services.Deployment.AdUnitIds;
        rewardedAd = new IRewardedAd?[adUnitId.Length];
        rewardLastTime = new double[adUnitId.Length];
        for (int i = 0; i < adUnitId.Length; i++)
        {
            LoadAd(i);
        }

        Log.Trace("Google AdMob Controller Start");
    }

    private void ReloadEmptyUnits()
    {
        for (int i = 0; i < rewardedAd.Length; i++)
        {
            // With a failure at 100 s, the next request goes out in the first update after 110 s.
            if (rewardedAd[i] is null && Clock.RealTime > rewardLastTime[i] + RetrySeconds)
            {
                // Stamped before the answer is known, or a slow load would be requested again on
                // every update.
                rewardLastTime[i] = Clock.RealTime;
                LoadAd(i);
            }
        }
    }

    private void OnLoaded(int index, IRewardedAd? ad, string? error)
    {
        if (error is not null)
        {
            rewardLastTime[index] = Clock.RealTime;
            Log.Info($"Rewarded ad failed to load an ad with error : {error}");
        }
        else if (ad is null)
        {
            Log.Info("Unexpected error: Rewarded load event fired with null ad and null error.");
        }
        else
        {
            Log.Trace($"Rewarded ad loaded with response : {ad.Origin}");

            // A slow load is asked for twice, and both may answer.
            rewardedAd[index]?.Destroy();
            rewardedAd[index] = ad;
            Follow(index, ad);
        }
    }

    private void Follow(int index, IRewardedAd ad)
    {
        ad.ImpressionRecorded += () => Log.Trace("Rewarded ad recorded an impression.");
        ad.Clicked += () => Log.Trace("Rewarded ad was clicked.");
        ad.Opened += () => Log.Trace("Rewarded ad full screen content opened.");
        ad.Paid += (amount, currency) =>
        {
            Log.Trace($"Rewarded ad paid {amount} {currency}.");
            EarenerdRewardType = (AdReward)index;
            IsEarned = true;
        };
        ad.Closed += () =>
        {
            // Restarts the wait, so that ReloadEmptyUnits does not repeat the request made on the
            // next line.
            rewardLastTime[index] = Clock.RealTime;
            LoadAd(index);
            isAdClosed = true;
            Log.Trace("Rewarded ad full screen content closed.");
        };
        ad.FailedToOpen += error =>
        {
            Log.Info($"Rewarded ad failed to open full screen content with error : {error}");
            IsEarned = false;
            // Counts as closed too, so that SettleClosedAd runs the unrewarded callback.
            isAdClosed = true;
        };
    }
}
