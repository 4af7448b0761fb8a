namespace Thornwake.Backend;

/// <summary>An ad network that contacts nobody: each of its ads is a plain card with a countdown.</summary>
public sealed class HouseAds : IAdNetwork
{
    public void Initialize(bool pauseInBackground)
    {
    }

    public void Load(string unitId, Action<IRewardedAd?, string?> answer) =>
        Host.Current.Post(() => answer(new HouseAd(unitId), null));
}
