namespace Thornwake.Game;

/// <summary>What the battle is told about its result and its ads, while it is the current process.</summary>
public interface IBattleListener
{
    List<RewardItem> rewardItems { get; }

    /// <summary>Whether the offer of a resurrection still stands.</summary>
    bool IsAwaitingResurrection { get; }

    /// <summary>Whether the ability reels are on screen.</summary>
    bool IsSelectingAblity { get; }

    void InsertRewardItem(RewardItem.RewardType type, int itemID, int count);

    void ShowReward(int level, float expRate);

    /// <summary>The run's report was refused or lost, so <see cref="ShowReward"/> will not come.</summary>
    void OnStageClearFailed();

    /// <summary>The resurrection ad was watched: play on.</summary>
    void OnResurrectionEarned();

    /// <summary>The re-roll ad was watched: use up a re-roll and spin the reels again.</summary>
    void OnReRollEarned();
}
