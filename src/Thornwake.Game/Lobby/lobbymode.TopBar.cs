/*
 * Fills the top bar from the account and runs the two popups that belong to it, the nickname's and
 * the level-up's. LoadTopBar attaches the taps once, while RefreshTopBar rewrites the values
 * whenever the lobby is refreshed. The nickname popup is held in nickNamePopup from opening to
 * closing, and that field decides whether a tap may open one, whether Escape closes one and
 * whether a late answer still concerns the open one.
 */
namespace Thornwake.Game;

// The bar with the player's name, level and balances, and the popups that belong to them.
public sealed partial class lobbymode
{
    private Node? nickNamePopup { get => field.OrNull(); set; }

    /// <summary>
    /// Separate from RefreshTopBar, so that a change of gold can be shown without redrawing the
    /// rest.
    /// </summary>
    public void RefreshGold() => lobby.SetText(Parts.Gold, Account.coin.Format());

    private void LoadTopBar()
    {
        lobby.OnQuietTap(Parts.GoldButton, JumpToShop);
        lobby.OnQuietTap(Parts.GemButton, JumpToShop);
        lobby.OnTap(Parts.NickNameButton, OpenNickNamePopup);
    }

    private void RefreshTopBar()
    {
        lobby.Require<Label>(Parts.NickName).SetTextCut(Account.nickname);
        lobby.SetText(Parts.Level, $"Lv.{Account.accountLevels[0]}");
        lobby.SetFill(Parts.ExpGauge, Account.accountExpRate);
        lobby.SetText(Parts.Energy, $"{Account.energy}/{FixedTerms.FullEnergy}");
        // The cast comes before the division to keep the fraction: 15 of 30 fills the gauge to
        // 0.5.
        lobby.SetFill(Parts.EnergyGauge, (float)Account.energy / FixedTerms.FullEnergy);
        lobby.SetText(Parts.Gem, Account.gem.Format());
        RefreshGold();
    }

    private void JumpToShop()
    {
        JumpToCurrencyOffers();
        nestedScrollManager.TabClick(ShopPage);
    }

    /// <summary>
    /// The text field and the Ok button both end in Submit. A blank name is refused here without a
    /// request; any other goes to the service, whose refusal is worded by Explain.
    /// </summary>
    private void OpenNickNamePopup()
    {
        // A second tap that lands before the popup covers the button.
        if (nickNamePopup is not null)
        {
            return;
        }

        var popup = nickNamePopup = OpenDimmedPopup(Prefabs.NickName);
        var input = popup.Require<TextField>(NickNameParts.Input);
        var reason = popup.Require<Label>(NickNameParts.Reason);
        input.Text = Account.nickname;
        input.Focus();
        // Belongs to this opening of the popup and blocks a second request while the first is out.
        bool isSending = false;
        void Submit(string name)
        {
            if (string.IsNullOrWhiteSpace(name))
            {
                Refuse(Texts.NameEmpty.tr());
            }
            else if (!isSending)
            {
                isSending = true;
                Client.UpdateNikckName(name, refusal =>
                {
                    // Released before the outcome is looked at, so that a refused name can be
                    // changed and sent again.
                    isSending = false;
                    if (refusal is null)
                    {
                        // The player may have closed this popup, or opened another, before the
                        // answer came. Only if the field still holds this one is it closed;
                        // otherwise the field keeps its value and the dimmer is left alone.
                        nickNamePopup = nickNamePopup == popup ? CloseDimmedPopup(popup) : nickNamePopup;
                    }
                    else if (popup.IsAlive())
                    {
                        Refuse(Explain(refusal));
                    }
                });
            }
        }

        // The typed name stays, so that the player can mend it.
        void Refuse(string why)
        {
            gamemanager.Instance.PlayOneShot(UiSounds.Error);
            reason.Text = why;
            input.Focus();
        }

        input.Submitted = Submit;
        popup.OnTap(NickNameParts.Ok, () => Submit(input.Text));
        popup.OnQuietTap(NickNameParts.Outside, CloseNickNamePopup);
    }

    private void CloseNickNamePopup() => nickNamePopup = CloseDimmedPopup(nickNamePopup);

    private void UpdateNickNamePopup()
    {
        // Without the null check, Escape would play the dimmer's outro with no nickname popup
        // open.
        if (nickNamePopup is not null && Input.WasPressed(Key.Escape))
        {
            CloseNickNamePopup();
        }
    }

    private void ShowAccountLevelUp()
    {
        if (Account.isLevelUp)
        {
            // Cleared before the popup opens, so that the next lobby to load does not announce the
            // same level again.
            Account.isLevelUp = false;
            var popup = OpenPopup(Prefabs.AccountLevelUp);
            popup.SetText(AccountLevelUpParts.Level, $"Lv.{Account.accountLevels[0]}");
            popup.OnTap(AccountLevelUpParts.Background, () => popup.FadeAway());
        }
    }

    private static partial class Prefabs
    {
        public const string NickName = "InputNickName";
        public const string AccountLevelUp = "Popup/AccountLevelUpPopup";
    }

    private static partial class Parts
    {
        public const string NickNameButton = "Top/NickName";
        public const string NickName = "Top/NickName/NickName/Label";
        public const string Level = "Top/NickName/gaugeBase/Level";
        public const string ExpGauge = "Top/NickName/gaugeBase/gauge";
        public const string GoldButton = "Top/Gold";
        public const string Gold = "Top/Gold/Info/Label";
        public const string GemButton = "Top/Gem";
        public const string Gem = "Top/Gem/Info/Label";
        public const string Energy = "Top/Energy/Info/Label";
        public const string EnergyLeftTime = "Top/Energy/Info/LeftTime";
        public const string EnergyGauge = "Top/Energy/gauge/gauge";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.NickName)]
    private static class NickNameParts
    {
        public const string Input = "Window/InputField";
        public const string Ok = "Window/Ok";
        public const string Reason = "Window/Reason";
        public const string Outside = "BG";
    }

    [Translated]
    private static class Texts
    {
        public const string NameEmpty = "Enter a name first.";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.AccountLevelUp)]
    private static class AccountLevelUpParts
    {
        public const string Background = "BG";
        public const string Level = "Level/Label";
    }
}
