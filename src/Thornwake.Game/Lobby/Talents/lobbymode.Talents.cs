/*
 * Runs the talent page: its list, the floating popup and the blocker shown along with it.
 * LoadTalents must come first, since it sets the fields that the other methods use without a null
 * check. RefreshTalents rebuilds the list and scrolls to the account's progress, while UpdateCell
 * only redraws the live rows with a sound.
 */
namespace Thornwake.Game;

// The talent page.
public sealed partial class lobbymode
{
    internal const string TalentPath = Parts.Pages + "/TalantPanel";

    private const int RuneSeedItem = 499010;

    private UpgradeScrollView upgradeScrollView = null!;
    private Node upgradePopup = null!;
    private UpgradePopupItemRefresher upgradePopupRefresher = null!;

    /// <summary>
    /// Set before a refresh to keep the list, its scroll position and an open popup as they are. It
    /// holds for one refresh, as RefreshTalents resets it.
    /// </summary>
    public bool lockUpgradeScroll { get; set; }

    private Node TalentPage => upgradeScrollView.Node;

    public void UpdateCell()
    {
        gamemanager.Instance.PlayOneShot(UiSounds.Upgrade);
        upgradeScrollView.UpdateCell();
    }

    /// <summary>Shows the floating popup at an anchor in a row, for the row to fill.</summary>
    internal Node OpenUpgradePopup(Node anchor)
    {
        ShowUpgradePopup(true);
        upgradePopup.Position = anchor.Position;
        // The position set above places the popup at once; the refresher then follows this target
        // as the list scrolls.
        upgradePopupRefresher.target = anchor.Rect;
        return upgradePopup;
    }

    internal void CloseUpgradePopup() => ShowUpgradePopup(false);

    /// <summary>A row is about to show another level, so a popup that it opened must go.</summary>
    internal void CloseUpgradePopupOf(Node row)
    {
        // The target outlives the closing of the popup, so this may hide a popup that is already
        // hidden.
        if (upgradePopupRefresher.target?.Node.IsWithin(row) == true)
        {
            CloseUpgradePopup();
        }
    }

    private void LoadTalents()
    {
        upgradeScrollView = lobby.Require<UpgradeScrollView>(TalentPath);
        upgradePopup = TalentPage.Child(TalentParts.Popup);
        upgradePopupRefresher = upgradePopup.Add<UpgradePopupItemRefresher>();
        TalentPage.OnQuietTap(TalentParts.BlockerButton, CloseUpgradePopup);
        CloseUpgradePopup();
    }

    private void RefreshTalents()
    {
        TalentPage.SetText(TalentParts.Seeds, $"x{Account.GetItemCount(RuneSeedItem)}");
        if (!lockUpgradeScroll)
        {
            CloseUpgradePopup();
            var levels = datamanager.accountupgradeTable.GetAccountUpgradeInfoAll().Keys.OrderDescending();
            upgradeScrollView.Init([.. levels.Select(level => new UpgradeCellData(level))]);
            // Whole-number division gives the row of the next step, counted from the bottom: with
            // three steps per level, 7 bought steps give index 2, the third row up.
            upgradeScrollView.SetIndex(Account.accountLevels[1] / FixedTerms.StepsPerLevel);
        }

        lockUpgradeScroll = false;
    }

    private void ShowUpgradePopup(bool shown) => upgradePopup.Active = TalentPage.Child(TalentParts.Blocker).Active = shown;

    [TemplateParts(TemplatePath, TalentPath)]
    private static class TalentParts
    {
        public const string Popup = "Viewport/Popup";
        public const string Blocker = "Popup";
        public const string BlockerButton = "Popup/BG";
        public const string Seeds = "Viewport/PurpleCrystal/Label";
    }
}
