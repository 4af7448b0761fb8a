namespace Thornwake.Bench;

/// <summary>The game's own ads, mixed with ones that do not load, do not open, or end at once.</summary>
internal sealed class FickleAds(IAdNetwork house, Random random, Tally tally) : IAdNetwork
{
    private readonly List<ScriptedAds> scripted = [];

    public void Initialize(bool pauseInBackground) => house.Initialize(pauseInBackground);

    public void Load(string unitId, Action<IRewardedAd?, string?> answer)
    {
        var network = house;
        if (random.OneIn(2))
        {
            scripted.Add(new() { HasFill = !random.OneIn(4) });
            network = scripted[^1];
        }

        network.Load(unitId, (ad, error) =>
        {
            bool hasPaid = false;
            tally.Add("ads_unfilled", ad is null ? 1 : 0);
            ad?.Paid += (_, _) => hasPaid = true;
            ad?.Closed += () => tally.Add(hasPaid ? "ads_watched" : "ads_skipped");
            ad?.FailedToOpen += _ => tally.Add("ads_failed");
            answer(ad, error);
        });
    }

    /// <summary>Ends a scripted ad within a few frames of its showing.</summary>
    public void Step()
    {
        if (scripted.Find(network => network.Showing is not null) is not { Showing: var ad } shown || !random.OneIn(4))
        {
            return;
        }

        scripted.Remove(shown);
        random.Pick(ad.Fail, ad.Close, ad.Pay + (Action)ad.Close, ad.Pay + (Action)ad.Close)();
    }
}
