/*
 * Runs the map page, where the player picks a mode and a stage and starts a run. LoadMapPage must
 * come first, as it finds the nodes that the other methods use without checking. After that
 * RefreshStage sets the carousel from the account, UpdateStageSwipe notices when it has moved, and
 * SetStage draws the title, the rewards and the state of Start. StartRun checks the choice again,
 * sends it and puts a lock over the lobby, which GameStartButtonReSet takes away.
 */
namespace Thornwake.Game;

// The map page: the play mode, the stage carousel and Start.
public sealed partial class lobbymode
{
    internal const string StageCardPath = Parts.StageMode + "/Test/Card";

    private const int SwipeAmplitude = 120;

    private StageCoverFlow stageCoverFlow = null!;
    private UICollectionView stageCoverFlowView = null!;
    private Label stageTitle = null!;
    private Node stageRewardContent = null!;
    /// <summary>
    /// Opened at the first start and then only shown and hidden, so later starts reuse it.
    /// </summary>
    private Node? TempLock;

    // The carousel's index that the title and the rewards belong to.
    private int prevStageKey;

    /// <summary>The pictures of the stages by name, kept for the whole run.</summary>
    [field: PerRun]
    public static Dictionary<string, Sprite> stageIcons => field ??=
        Sprite.LoadAll(StageCoverFlow.IconSet).ToDictionary(icon => icon.Name);

    public void RefreshStage()
    {
        stageCoverFlow.Init();
        stageCoverFlowView.CurrentIndex = Account.lastStage;
        // The index is read back from the view, so the page shows the card the carousel really
        // holds. Recording it here also keeps UpdateStageSwipe from taking this change for a swipe
        // and giving its sound.
        SetStage(prevStageKey = stageCoverFlowView.CurrentIndex);
    }

    public void SetStage(int currentStage)
    {
        // An index without a stage, such as one between or beyond the cards, leaves the former
        // title, rewards and button as they are.
        if (datamanager.stageTable.GetStageInfo(currentStage) is not { } stage)
        {
            return;
        }

        stageTitle.Text = $"{stage.index}.{stage.Name.tr()}";
        // The old rewards are removed at once and not at a later moment, because the loop ends
        // only when no children are left.
        while (stageRewardContent.Children is [.., var last])
        {
            last.DestroyNow();
        }

        AddStageReward(RewardParts.Gold, stage.RewardGold);
        var rewards = datamanager.rewardTable.GetRewardInfoAll().Values;
        // Rewards come from the stage's group, less those the account could not use. Gold is a
        // field of the stage itself and has its slot added first.
        foreach (var reward in rewards.Where(row => row.group == stage.RewardGroup && Account.CouldUse(row.itemid)))
        {
            AddStageReward(RewardParts.Icon, reward.count).SetItemIcon(RewardParts.Icon, reward.itemid);
        }

        // With clearedStage at 3, stage 3 can be started and stage 4 cannot. In infinity mode the
        // carousel's stage does not matter.
        lobby.Require<Button>(Parts.Start).Interactable = gamemode.IsInfinity || Account.clearedStage >= currentStage;
    }

    /// <summary>
    /// Does nothing if no run has been started yet.
    /// </summary>
    public void GameStartButtonReSet() => TempLock?.Active = false;

    private void LoadMapPage()
    {
        stageCoverFlow = lobby.Require<StageCoverFlow>(Parts.Coverflow);
        stageCoverFlowView = lobby.Require<UICollectionView>(Parts.Coverflow);
        stageTitle = lobby.Require<Label>(Parts.StageTitle);
        stageRewardContent = lobby.Child(Parts.StageRewards);
        lobby.OnTap(Parts.Start, StartRun);

        var stageTab = lobby.OnChosen(Parts.StageTab, () => SetPlayMode(gamemanager.GamePlayMode.Normal));
        var infinityTab = lobby.OnChosen(Parts.InfinityTab, () => SetPlayMode(gamemanager.GamePlayMode.Infinity));
        (gamemode.IsInfinity ? infinityTab : stageTab).IsOn = true;

        // With no guides there is no tip, and the label keeps its text.
        if (datamanager.guideTable.GetGuideInfoAll().Values.ToList().random() is { } tip)
        {
            lobby.SetText(Parts.Guide, tip.Description.tr());
        }
    }

    private void SetPlayMode(gamemanager.GamePlayMode mode)
    {
        // The mode is stored before the panels are switched, and the stage is drawn again at the
        // end because Start follows different rules in each mode.
        gamemanager.Instance.gamePlayMode = mode;
        lobby.SetShown(Parts.StageMode, !gamemode.IsInfinity);
        lobby.SetShown(Parts.InfinityMode, gamemode.IsInfinity);
        SetStage(prevStageKey);
    }

    private void UpdateStageSwipe()
    {
        // Compares with the last index drawn, so redrawing and feedback come once for each new
        // card and not on every call.
        if (stageCoverFlowView.CurrentIndex != prevStageKey)
        {
            SetStage(prevStageKey = stageCoverFlowView.CurrentIndex);
            ButtonFeedback.Give(UiSounds.Slide, SwipeAmplitude);
        }
    }

    /// <param name="picture">The child of the slot that is shown.</param>
    private Node AddStageReward(string picture, int count)
    {
        // The slot is returned so that the caller can set an icon; gold needs none, as its picture
        // is a part of its own.
        var slot = AddRow(Prefabs.StageReward, stageRewardContent);
        slot.SetShown(picture, true);
        slot.SetText(RewardParts.Count, $"{count}");
        return slot;
    }

    private void StartRun()
    {
        // The account has not arrived, perhaps because reading it failed: there is no hero to play.
        if (Account.GetSelectedCharacterIndex() < 0)
        {
            isRefreshInfo = false;
            return;
        }

        // A drag whose release went unheard can hold the carousel between cards, or before the first.
        int stage = stageCoverFlowView.CurrentIndex;
        // Infinity mode ignores the carousel and sends its own stage number, so neither the table
        // nor the cleared stages are consulted.
        if (gamemode.IsInfinity)
        {
            stage = PlayFabManager.InfinityStage;
        }
        else if (datamanager.stageTable.GetStageInfo(stage) is null || stage > Account.clearedStage)
        {
            return;
        }

        Client.GameStart(stage);
        (TempLock ??= OpenPopup(Prefabs.Lock)).Active = true;
    }

    private static partial class Prefabs
    {
        public const string StageReward = "LobbyRewardItem/slot";
    }

    private static partial class Parts
    {
        public const string Map = Pages + "/MapPanel";
        public const string StageTab = Map + "/Middle/Tap/TapLine/Stage";
        public const string InfinityTab = Map + "/Middle/Tap/TapLine/Inifinity";
        public const string StageMode = Map + "/Middle/StageMode";
        public const string InfinityMode = Map + "/Middle/InfinityMode";
        public const string Coverflow = StageMode + "/Test/Coverflow";
        public const string StageTitle = StageMode + "/Title/Label";
        public const string StageRewards = StageMode + "/Reward/Content";
        public const string Start = Map + "/Bottom/StartButton";
        public const string Guide = Map + "/Bottom/Guide/Label";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.StageReward)]
    private static class RewardParts
    {
        public const string Gold = "Gold";
        public const string Icon = "Icon";
        public const string Count = "Num";
    }
}
