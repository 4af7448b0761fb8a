namespace Thornwake.Game;

// How a run ends: with the last boss's death or the player's, whichever comes first.
public sealed partial class ingamemanager
{
    private const string StageClearTemplate = "StageClear";
    private const float StageClearOutroSeconds = 0.5f;

    private Node? stageClearWindow;
    private bool isCleared;

    /// <summary>Whether the run has been reported; nothing brings it back into play then.</summary>
    public bool HasEnded { get; private set; }

    public void SetGameClear()
    {
        if (HasEnded || Mode is not { } mode)
        {
            return;
        }

        EndRun(isClear: true);
        mode.gameStatus = gamemode.GameStatus.StageClear;
        if ((stageClearWindow = uiUtil.LoadPrefab(StageClearTemplate)) is not { } window)
        {
            SetGameResult();
            return;
        }

        var player = window.AddPlayer<AnimationPlayer>(StageClearClips.Intro, StageClearClips.Outro);
        player.PlayAtOnce(StageClearClips.Intro);
        window.OnTap(StageClearParts.Close, () =>
        {
            window.Require<Button>(StageClearParts.Close).Interactable = false;
            player.Play(StageClearClips.Outro);
            window.Destroy(StageClearOutroSeconds);
            SetGameResult();
        });
    }

    public void SetGameOver()
    {
        if (HasEnded || Mode is null)
        {
            return;
        }

        if (ResurrectionCount > 0)
        {
            ResurrectionCount--;
            OfferResurrection();
            setNextStatus(gamemode.GameStatus.Resurrection);
            return;
        }

        EndRun(isClear: false);
        gamemanager.Instance.PlayOneShot(BattleSounds.Defeat);
        SetGameResult();
    }

    /// <summary>Reports the run, and drops every window and request that would have led back into play.</summary>
    private void EndRun(bool isClear)
    {
        setNextStatus(gamemode.GameStatus.None);
        (HasEnded, isCleared) = (true, isClear);
        ingameui.CloseWindows();

        // The timeline that would have taken a warning down stops here.
        ingameui.WarningView("", isShow: false);
        inputcontrol.visible = false;
        resurrectionPopup = resurrectionPopup.FadeAway();
        PayForResurrection();
        PlayFabManager.msInstance.StageClear(isClear, playerInfo.coin, [.. playerInfo.getItems], killmonsters);
    }

    private void ReleaseWindows() => (stageClearWindow, resurrectionPopup, resultScreen) =
        (stageClearWindow.Dismiss(), resurrectionPopup.Dismiss(), resultScreen.Dismiss());

    [TemplateParts(uiUtil.uiprefabPath + StageClearTemplate)]
    private static class StageClearParts
    {
        public const string Close = "Close";
    }

    [ResourceNames(uiUtil.uiAnimationPath)]
    private static class StageClearClips
    {
        public const string Intro = "stageclear_intro";
        public const string Outro = "stageclear_outro";
    }
}
