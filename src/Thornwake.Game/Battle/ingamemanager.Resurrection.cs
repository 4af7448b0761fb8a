/*
 * Offers the fallen player a return to the battle and carries it out. OfferResurrection opens the
 * popup, and RefreshResurrectionOffer keeps its countdown and ad button current. Either button
 * first goes through HoldCountdown, which closes the popup and pauses the countdown. Gems lead
 * straight to Resurrect, while an ad gets there through ResurrectByAd, or reopens the offer if it
 * ends unrewarded.
 */
namespace Thornwake.Game;

// The one offer of a second life, for an ad or for gems.
public sealed partial class ingamemanager
{
    private const string ResurrectionTemplate = "Popup/ResurrectionPopup";

    // Seconds without damage afterwards.
    private const float GraceAfterAd = 2f;
    private const float GraceAfterGems = 5f;

    /// <summary>
    /// A share of maxhp: a player with 200 comes back with 100.
    /// </summary>
    private const float HealthAfterAd = 0.5f;

    private Node? resurrectionPopup;
    /// <summary>
    /// Set by the tap on the gem button and cleared only by onPaid, so an unconfirmed charge can be
    /// sent again.
    /// </summary>
    private bool owesGems;

    public int ResurrectionCount { get; private set; } = 1;

    public void ResurrectByAd() => Resurrect(HealthAfterAd, GraceAfterAd);

    /// <summary>Shows the countdown, and the ad's button as soon as there is an ad.</summary>
    /// <param name="share">Of the whole countdown.</param>
    public void RefreshResurrectionOffer(float seconds, float share)
    {
        if (resurrectionPopup is not { } popup)
        {
            return;
        }

        // Eleven characters hold the longest int, sign included, and the stack buffer spares a
        // string on each refresh.
        Span<char> text = stackalloc char[11];
        // Rounds up, so 0.2 seconds left still reads 1, and a negative rest reads 0.
        Math.Max(Maths.CeilToInt(seconds), 0).TryFormat(text, out int length);
        popup.Require<Label>(ResurrectionParts.Timer).SetText(text[..length]);
        popup.SetFill(ResurrectionParts.Dial, share);
        RefreshAdOffer(popup);
    }

    private static void RefreshAdOffer(Node popup) => SetAvailable(popup, ResurrectionParts.ViewAd, ResurrectionParts.NoAd,
        GoogleAdMobController.msInstance.IsShowVisibleAd(AdReward.Resurrection));

    private static void SetAvailable(Node popup, string button, string cover, bool isAvailable)
    {
        popup.SetShown(cover, !isAvailable);
        popup.Require<Button>(button).Interactable = isAvailable;
    }

    private void OfferResurrection()
    {
        if ((resurrectionPopup = uiUtil.LoadPrefab(ResurrectionTemplate)) is not { } popup)
        {
            return;
        }

        popup.OnTap(ResurrectionParts.ViewAd, ViewAd);
        popup.OnTap(ResurrectionParts.UseGem, UseGem);
        popup.SetText(ResurrectionParts.Price, $"{FixedTerms.ResurrectionGems}");
        RefreshAdOffer(popup);
        // The gems are compared once, as the popup opens; only the ad's state is asked for again
        // on each refresh.
        SetAvailable(popup, ResurrectionParts.UseGem, ResurrectionParts.NoGems,
            gamemanager.Instance.playerInfo.gem >= FixedTerms.ResurrectionGems);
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
            // The callback may come after this battle was released or the wait has ended;
            // reopening the offer then would put it over something else.
            if (msInstance == this && Mode is { IsAwaitingResurrection: true } mode)
            {
                // The popup is back before the countdown runs on, so no time is lost unseen.
                OfferResurrection();
                mode.isResurrectionPause = false;
            }
        });
    }

    private void UseGem()
    {
        // Paid first: the bomb may fell the last boss, which closes the run.
        owesGems = true;
        PayForResurrection();
        HoldCountdown();
        ingameui.UseBomb();
        UseMagnet();
        Resurrect(1f, GraceAfterGems);
    }

    /// <summary>Play does not wait for the charge, so it is repeated with the report; a run pays only once.</summary>
    private void PayForResurrection()
    {
        if (owesGems)
        {
            PlayFabManager.msInstance.BuyResurrection(onPaid: () => owesGems = false);
        }
    }

    private void Resurrect(float health, float grace)
    {
        var hero = (Player)unitmanager.player!;
        (hero.hp, hero.dontDamageTime) = (hero.maxhp * health, grace);
        gamemanager.Instance.PlayOneShot(BattleSounds.Revive);
        Effects.Show(BattleEffects.Heal, hero.position, BattleEffects.Seconds);
        // If the bomb has ended the run, setNextStatus drops this request, since an ended run
        // accepts only GameOver.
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
        public const string Price = "UseGem/Label";
        public const string NoGems = "UseGem/Deactive";
    }
}
