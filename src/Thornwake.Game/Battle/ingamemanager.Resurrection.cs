namespace Thornwake.Game;

// The one offer of a second life, for an ad or for gems.
public sealed partial class ingamemanager
{
    public const int ResurrectionGems = 100;

    private const string ResurrectionTemplate = "Popup/ResurrectionPopup";

    // Seconds without damage afterwards.
    private const float GraceAfterAd = 2f;
    private const float GraceAfterGems = 5f;

    private const float HealthAfterAd = 0.5f;

    private Node? resurrectionPopup;

    public int ResurrectionCount { get; private set; } = 1;

    public void ResurrectByAd() => Resurrect(HealthAfterAd, GraceAfterAd);

    /// <param name="share">Of the whole countdown.</param>
    public void ShowResurrectionTime(float seconds, float share)
    {
        Span<char> text = stackalloc char[11];
        Math.Max(Maths.CeilToInt(seconds), 0).TryFormat(text, out int length);
        resurrectionPopup?.Require<Label>(ResurrectionParts.Timer).SetText(text[..length]);
        resurrectionPopup?.SetFill(ResurrectionParts.Dial, share);
    }

    private void OfferResurrection()
    {
        resurrectionPopup = uiUtil.LoadPrefab(ResurrectionTemplate);
        Offer(ResurrectionParts.ViewAd, ResurrectionParts.NoAd, ViewAd,
            GoogleAdMobController.msInstance.IsShowVisibleAd(AdReward.Resurrection));
        Offer(ResurrectionParts.UseGem, ResurrectionParts.NoGems, UseGem,
            gamemanager.Instance.playerInfo.gem >= ResurrectionGems);

        void Offer(string button, string cover, Action take, bool isAvailable)
        {
            resurrectionPopup?.SetShown(cover, !isAvailable);
            resurrectionPopup?.Require<Button>(button).Interactable = isAvailable;
            resurrectionPopup?.OnTap(button, take);
        }
    }

    private void HoldCountdown()
    {
        resurrectionPopup = resurrectionPopup.FadeAway();
        Mode?.isResurrectionPause = true;
    }

    private void ViewAd()
    {
        HoldCountdown();
        GoogleAdMobController.msInstance.ShowRewardedAd(AdReward.Resurrection, unrewarded: () =>
        {
            if (Instance == this && Mode is { IsAwaitingResurrection: true } mode)
            {
                OfferResurrection();
                mode.isResurrectionPause = false;
            }
        });
    }

    private void UseGem()
    {
        // Paid first: the bomb may fell the last boss, which closes the run.
        PlayFabManager.msInstance.BuyResurrection();
        HoldCountdown();
        ingameui.UseBomb();
        UseMagnet();
        Resurrect(1f, GraceAfterGems);
    }

    private void Resurrect(float health, float grace)
    {
        var hero = (Player)unitmanager.player!;
        (hero.hp, hero.dontDamageTime) = (hero.maxhp * health, grace);
        gamemanager.Instance.PlayOneShot(BattleSounds.Revive);
        Effects.Show(BattleEffects.Heal, hero.position, BattleEffects.Seconds);
        setNextStatus(gamemode.GameStatus.Playing);
    }

    [TemplateParts(uiUtil.uiprefabPath + ResurrectionTemplate)]
    private static class ResurrectionParts
    {
        public const string Timer = "Timer";
        public const string Dial = "Window/Dial";
        public const string ViewAd = "ViewAd";
        public const string NoAd = "ViewAd/Deactive";
        public const string UseGem = "UseGem";
        public const string NoGems = "UseGem/Deactive";
    }
}
