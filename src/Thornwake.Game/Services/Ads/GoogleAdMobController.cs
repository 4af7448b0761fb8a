namespace Thornwake.Game;

/// <summary>Keeps one ad loaded for each kind of reward, shows it on request and grants what it earned.</summary>
public sealed partial class GoogleAdMobController : Component
{
    [PerRun] public static GoogleAdMobController msInstance = null!;

    private AdReward EarenerdRewardType;
    private bool isAdClosed;
    private bool IsEarned;
    private Action? onUnrewarded;

    // The battle that was running when the ad was asked for.
    private IBattleListener? battle;

    private static IBattleListener? CurrentBattle => gamemanager.Instance.currentgameprocess as IBattleListener;

    /// <summary>Whether an ad for this reward can be shown now; one that has gone stale is replaced.</summary>
    public bool IsShowVisibleAd(AdReward type)
    {
        var ad = rewardedAd.ElementAtOrDefault((int)type);
        if (ad is { CanShow: false })
        {
            LoadAd((int)type);
            return false;
        }

        return ad is not null;
    }

    /// <summary>Shows the ad if it is ready; the reward follows in the frame after it closes.</summary>
    /// <param name="unrewarded">Runs instead of the reward if the ad is skipped, fails to open or is not ready.</param>
    public bool ShowRewardedAd(AdReward type, Action? unrewarded = null)
    {
        // An ad that closed earlier in this frame is settled before its outcome is overwritten.
        SettleClosedAd();
        EarenerdRewardType = type;
        IsEarned = false;
        onUnrewarded = unrewarded;
        battle = CurrentBattle;
        if (rewardedAd.ElementAtOrDefault((int)type) is not { CanShow: true } ad)
        {
            isAdClosed = true;
            return false;
        }

        ad.Show(() => IsEarned = true);
        return true;
    }

    protected override void OnEnable()
    {
        if (msInstance is null)
        {
            msInstance = this;
            StartUnits();
        }
    }

    protected override void OnUpdate()
    {
        ReloadEmptyUnits();
        SettleClosedAd();
    }

    private void SettleClosedAd()
    {
        if (!isAdClosed)
        {
            return;
        }

        var (earned, unrewarded, sameBattle) = (IsEarned, onUnrewarded, battle == CurrentBattle ? battle : null);
        (isAdClosed, IsEarned, onUnrewarded, battle) = (false, false, null, null);
        if (earned)
        {
            Grant(EarenerdRewardType, sameBattle);
        }
        else
        {
            unrewarded?.Invoke();
        }
    }

    private static void Grant(AdReward reward, IBattleListener? battle)
    {
        var client = PlayFabManager.msInstance;
        switch (reward)
        {
            case AdReward.Energy:
                client.WatchAdToRechargeEnergy();
                break;
            case AdReward.Gems:
                client.watchAdToRechargeGM();
                break;
            case AdReward.DailyShopRefresh:
                client.RefreshDailyShop();
                break;
            case AdReward.NormalChest or AdReward.EpicChest:
                client.Gotcha(reward - AdReward.NormalChest, isAd: true);
                break;
            case AdReward.Coins:
                client.BuyCoin(0);
                break;
            case AdReward.Resurrection when battle is { IsAwaitingResurrection: true }:
                battle.OnResurrectionEarned();
                break;
            case AdReward.AblityReRoll when battle is { IsSelectingAblity: true }:
                battle.OnReRollEarned();
                break;
        }
    }
}
