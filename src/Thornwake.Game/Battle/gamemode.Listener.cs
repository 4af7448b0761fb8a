/*
 * Passes rewards, failed clears and earned ads on to Battle, and answers from gameStatus which
 * choice the player is facing.
 */
namespace Thornwake.Game;

// What the account service and the ads tell the battle.
public sealed partial class gamemode : IBattleListener
{
    public List<RewardItem> rewardItems => Battle.rewardItems;

    /// <summary>
    /// A run can be reported while gameStatus still reads Resurrection, so HasEnded has to close
    /// the offer too.
    /// </summary>
    public bool IsAwaitingResurrection => gameStatus == GameStatus.Resurrection && !Battle.HasEnded;

    public bool IsSelectingAblity => gameStatus == GameStatus.SelectAblity;

    public void InsertRewardItem(RewardItem.RewardType type, int itemID, int count) =>
        Battle.InsertRewardItem(type, itemID, count);

    public void ShowReward(int level, float expRate) => Battle.ShowReward(level, expRate);

    public void OnStageClearFailed() => Battle.OnStageClearFailed();

    public void OnResurrectionEarned() => Battle.ResurrectByAd();

    public void OnReRollEarned()
    {
        Battle.refreshcount--;
        Battle.ingameui.InitSelectAblityUI();
    }
}
