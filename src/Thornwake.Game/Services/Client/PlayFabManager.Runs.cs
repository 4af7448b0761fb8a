/*
 * Covers a run from its start to its rewards. GameStart asks the service first, and only a success
 * reaches EnterBattle, which records the stage, stores it and fades into battle mode. StageClear
 * reports the outcome and hands the rewards to the battle that sent it, provided that battle is
 * still the current one. BuyResurrection charges gems in between and continues through a callback.
 */
namespace Thornwake.Game;

// Starting a run, paying for a resurrection and reporting the outcome.
public sealed partial class PlayFabManager
{
    /// <summary>The stage that stands for the infinity mode.</summary>
    public const int InfinityStage = -1;

    public void GameStart(int stage)
    {
        Log.Trace($"CurrentStage:{stage}");
        Request(
            CloudFunction.gameStart,
            new { Stage = stage },
            _ => EnterBattle(stage),
            onRefusal: result =>
            {
                // Only a lack of energy brings up the lobby's energy notice, with missing counts
                // shown as zero. The start button is reset after any refusal, so the player can
                // try again.
                if (result["fail"].Text == Reasons.EnergyNotEnough)
                {
                    Lobby?.NotEnoughEnergy(result["adWatchCount"].Int ?? 0, result["gmRechargeCount"].Int ?? 0);
                }

                Lobby?.GameStartButtonReSet();
            },
            onError: () => Lobby?.GameStartButtonReSet());
    }

    /// <summary>Charges the gems of the open run's one resurrection.</summary>
    public void BuyResurrection(Action? onPaid = null) => Request(CloudFunction.buyResurrection, new { }, result =>
    {
        // The new balance is stored before onPaid runs, so the callback sees it. A refusal or an
        // error does not run onPaid.
        Account.gem = result["GM"].Long ?? Account.gem;
        onPaid?.Invoke();
    });

    public void StageClear(bool isClear, int getGold, int[] getItems, int monsters)
    {
        Log.Trace($"Send StageClear:{isClear},Gold:{getGold},Items:{getItems.Length}");

        // A late answer is not for a battle that began after this one.
        var sender = Battle;
        // Compares references when the answer arrives: if battle A sent the report and B is
        // current by then, this gives null and the answer is dropped.
        IBattleListener? Receiver() => Battle == sender ? sender : null;

        Request(
            CloudFunction.stageClear,
            new { isCleared = isClear, getGold, getItems, monsters },
            result => ShowRunRewards(Receiver(), result),
            onRefusal: _ => Receiver()?.OnStageClearFailed(),
            onError: () => Receiver()?.OnStageClearFailed(),
            needsSuccess: false);
    }

    private static void ShowRunRewards(IBattleListener? battle, Reply result)
    {
        // Without its battle the answer changes nothing, the mirrored account level included.
        if (battle is null)
        {
            return;
        }

        battle.rewardItems.Clear();
        if (result["GD"].Int is { } gold)
        {
            battle.InsertRewardItem(RewardItem.RewardType.Gold, 0, gold);
        }

        foreach (string id in result["RewardItems"].Pieces)
        {
            battle.InsertRewardItem(RewardItem.RewardType.Item, Common.ParseInt(id), 1);
        }

        int level = result["AccountLevel"].Int ?? Account.accountLevels[0];
        // Compared before the level is overwritten: 4 mirrored and 5 answered sets the flag. The
        // |= keeps a level-up noted earlier when this run brings none.
        Account.isLevelUp |= level != Account.accountLevels[0];
        Account.accountLevels[0] = level;
        battle.ShowReward(level, result["ExpRate"].Float ?? 0f);
        Log.Trace($"StageClear\n{result}");
    }

    private void EnterBattle(int stage)
    {
        var manager = gamemanager.Instance;
        if (manager.currentmode == gamemanager.GameMode.GameMode)
        {
            return;
        }

        Account.currentStage = stage;
        // InfinityStage is -1, so an infinity run sets currentStage but keeps the last numbered
        // stage. UpdatePlayerStageInfo sends lastStage and therefore has to come after this.
        if (stage >= 0)
        {
            Account.lastStage = stage;
        }

        RefreshScreen();
        UpdatePlayerStageInfo();
        // Assigned before FadeIn starts. The mode changes when the animation runs this action, not
        // when EnterBattle returns.
        manager.deemedAnim.fadeAction = () =>
        {
            manager.setmode(gamemanager.GameMode.GameMode);
            manager.deemedAnim.Play(AnimationPlayerDeemed.Clips.FadeOut);
        };
        manager.deemedAnim.Play(AnimationPlayerDeemed.Clips.FadeIn);
    }
}
