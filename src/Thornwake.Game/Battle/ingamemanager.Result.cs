/*
 * Collects the rewards of a run and shows them on the result screen that SetGameResult opens.
 * ProcessResult is called on each frame step but waits for two signals, which may come in either
 * order: OnResultAnimationEnd, and either ShowReward or OnStageClearFailed. It then shows the
 * outcome and takes one reward line at a time, with rewardIndex as the cursor. After the last line
 * it uncovers the close button, whose tap leads to the lobby.
 */
using SOTable;
using static Thornwake.Game.RewardItem;

namespace Thornwake.Game;

// The result screen, which lists the rewards once its intro has ended and the account service has answered.
public sealed partial class ingamemanager
{
    private const string ResultTemplate = "GameOver";
    private const string RewardSlotTemplate = "RewardItem/slot";
    private const float RewardInterval = 0.5f;
    /// <summary>
    /// Stored in rewardIndex, which otherwise counts up from 0, so it cannot be mistaken for a
    /// line.
    /// </summary>
    private const int ListingDone = -1;

    private Node? resultScreen;
    private bool isRewardGet;
    private bool isReportLost;
    private bool isResultViewEnd;
    private int rewardIndex;
    /// <summary>
    /// Time since the last line was taken; exactly 0 means that the next one is due.
    /// </summary>
    private float rewardTime;
    private int accountLevel;
    private float accountExpRate;

    public List<RewardItem> rewardItems { get; } = [];

    public void SetGameResult()
    {
        resurrectionPopup = resurrectionPopup.FadeAway();
        setNextStatus(gamemode.GameStatus.GameOver);
        // A repeated call still requests the status above but keeps the screen it has. If the
        // template does not load, resultScreen stays null and ProcessResult does nothing.
        if (resultScreen is not null || (resultScreen = uiUtil.LoadPrefab(ResultTemplate)) is not { } screen)
        {
            return;
        }

        // currentStage counts from 0, so the value 4 reads as stage 5.
        screen.SetText(ResultParts.Stage,
            gamemode.IsInfinity ? "ENDLESS RUN".tr() : string.Format("STAGE {0}".tr(), gamemanager.Instance.playerInfo.currentStage + 1));
        screen.SetShown(ResultParts.Won, isCleared);
        screen.SetShown(ResultParts.Lost, !isCleared);
        screen.SetText(ResultParts.Kills, $"{killmonsters}");
        screen.SetShown(ResultParts.Time, gamemode.IsInfinity);
        screen.SetText(ResultParts.TimeText, ingameui.timeText.Text);
        // These parts depend on the answer or on the end of the list, so they stay hidden until
        // ShowOutcome and ShowNextLine decide on them.
        foreach (string later in (string[])[ResultParts.Account, ResultParts.Nothing, ResultParts.Failed, ResultParts.Close])
        {
            screen.SetShown(later, false);
        }

        screen.AddPlayer<AnimationPlayerGameResult>(ResultClips.Intro).PlayAtOnce(ResultClips.Intro);
    }

    /// <summary>Adds a line, or adds to one: gold and each material have a single line, the rest one a piece.</summary>
    public void InsertRewardItem(RewardType type, int itemID, int count)
    {
        var item = type == RewardType.Item ? datamanager.itemTable.GetItemInfo(itemID) : null;
        // Gold needs no item; anything else without a row in the item table is dropped here.
        if (type != RewardType.Gold && item is null)
        {
            return;
        }

        // 3 and then 2 of one material make a single line of 5, while two equal pieces of
        // equipment find no pile and stay two lines.
        var pile = item is null ? rewardItems.Find(line => line.type == type)
            : item.Type == ItemInfo.eType.Resource ? rewardItems.Find(line => line.type == type && line.itemID == itemID)
            : null;
        pile?.count += count;
        if (pile is null)
        {
            rewardItems.Add(new(type, itemID, count, ItemGrade.Normal));
        }
    }

    /// <summary>
    /// Only stores the answer, so it may arrive while the intro still plays; ShowOutcome reads it
    /// later.
    /// </summary>
    public void ShowReward(int level, float expRate) => (accountLevel, accountExpRate, isRewardGet) = (level, expRate, true);

    /// <summary>No rewards will come; the screen says so and lets the player leave.</summary>
    public void OnStageClearFailed() => isReportLost = true;

    public void OnResultAnimationEnd() => isResultViewEnd = true;

    public void ProcessResult(float delta)
    {
        if (!isResultViewEnd || !(isRewardGet || isReportLost) || rewardIndex == ListingDone || resultScreen is null)
        {
            return;
        }

        if (rewardTime == 0f)
        {
            ShowNextLine(resultScreen);
        }

        // With steps of 0.2 the time goes 0.2, 0.4 and then back to 0, as 0.6 exceeds the
        // interval, so every third call takes a line. The excess of 0.1 is not carried over.
        rewardTime = rewardTime + delta > RewardInterval ? 0f : rewardTime + delta;
    }

    /// <summary>
    /// Fills the slots of both the quest window and the result list. Gold comes without an item and
    /// shows its count only.
    /// </summary>
    private static void ShowInSlot(Node slot, ItemInfo? item, int count)
    {
        slot.SetShown(SlotParts.Count, true);
        slot.SetText(SlotParts.Count, $"{count}");
        if (item is not null)
        {
            slot.SetShown(SlotParts.Icon, true);
            slot.SetItemIcon(SlotParts.Icon, item.id);
        }
    }

    private void AddRewardSlot(Node list, RewardItem line)
    {
        var item = line.type == RewardType.Item ? datamanager.itemTable.GetItemInfo(line.itemID) : null;

        // Tokens and keys have a line apiece, and share the slot of the first.
        var pile = item is { Type: not ItemInfo.eType.EquipMent }
            ? rewardItems.FindAll(other => other.itemID == item.id)
            : [line];
        // Only the first line of a pile makes a slot, with the sum of them all: two lines of one
        // key, of 1 and 2, give one slot reading 3. The later line adds nothing, but still takes
        // its turn in the listing.
        if (pile[0] != line || uiUtil.LoadPrefabOnly(RewardSlotTemplate)?.Clone(list) is not { } slot)
        {
            return;
        }

        // The slot is kept even so, with a count and no icon.
        if (line.type == RewardType.Item && item is null)
        {
            Log.Error("itemInfo is null:" + line.itemID);
        }

        slot.SetShown(RewardSlotParts.Gold, line.type == RewardType.Gold);
        ShowInSlot(slot, item, pile.Sum(other => other.count));
        slot.PlayClip(ResultClips.Slot);
    }

    private void ShowNextLine(Node screen)
    {
        // The index is 0 only on the first call, so the outcome is shown once. With an empty list
        // the same call goes on to uncover the close button.
        if (rewardIndex == 0)
        {
            ShowOutcome(screen);
        }

        if (rewardIndex < rewardItems.Count)
        {
            // The index advances whether or not a slot is made, so a line that shows nothing
            // cannot hold up the list.
            AddRewardSlot(screen.Child(ResultParts.Rewards), rewardItems[rewardIndex++]);
            return;
        }

        rewardIndex = ListingDone;
        screen.SetShown(ResultParts.Close, true);
        screen.OnTap(ResultParts.Close, () =>
        {
            setNextMode(gamemanager.GameMode.LobbyMode);
            resultScreen = resultScreen.Dismiss();
        });
    }

    private void ShowOutcome(Node screen)
    {
        screen.SetShown(ResultParts.Waiting, false);
        // A received answer wins over a lost report if both have come.
        screen.SetShown(ResultParts.Failed, !isRewardGet);
        screen.SetShown(ResultParts.Nothing, isRewardGet && rewardItems.Count == 0);
        screen.SetShown(ResultParts.Account, isRewardGet);
        screen.SetText(ResultParts.AccountLevel, $"Lv.{accountLevel}");
        screen.SetFill(ResultParts.AccountExp, accountExpRate);
        if (rewardItems.Count > 0)
        {
            gamemanager.Instance.PlayOneShot(BattleSounds.Reward);
        }
    }

    [TemplateParts(uiUtil.uiprefabPath + ResultTemplate)]
    private static class ResultParts
    {
        public const string Stage = "Title/Stage";
        public const string Won = "Title/Won";
        public const string Lost = "Title/Lost";
        public const string Kills = "Kills/Label";
        public const string Time = "Time";
        public const string TimeText = "Time/Label";
        public const string Account = "accountExp";
        public const string AccountLevel = "accountExp/Label";
        public const string AccountExp = "accountExp/gauge";
        public const string Rewards = "Window/Scroll View/Viewport/Content";
        public const string Waiting = "Window/Waiting";
        public const string Nothing = "Window/Nothing";
        public const string Failed = "Window/Failed";
        public const string Close = "Close";
    }

    /// <summary>
    /// Both templates need these children, because ShowInSlot fills either one.
    /// </summary>
    [TemplateParts(uiUtil.uiprefabPath + RewardSlotTemplate), TemplateParts(uiUtil.uiprefabPath + QuestSlotTemplate)]
    private static class SlotParts
    {
        public const string Icon = "Icon";
        public const string Count = "Num";
    }

    [TemplateParts(uiUtil.uiprefabPath + RewardSlotTemplate)]
    private static class RewardSlotParts
    {
        public const string Gold = "Gold";
    }

    [ResourceNames(uiUtil.uiAnimationPath)]
    private static class ResultClips
    {
        public const string Intro = "gameover_intro";
        public const string Slot = "rewardslot";
    }
}
