namespace Thornwake.Game;

// The bar with the player's name, level and balances, and the popups that belong to them.
public sealed partial class lobbymode
{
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
        lobby.SetFill(Parts.EnergyGauge, (float)Account.energy / FixedTerms.FullEnergy);
        lobby.SetText(Parts.Gem, Account.gem.Format());
        RefreshGold();
    }

    private void JumpToShop()
    {
        JumpToCurrencyOffers();
        nestedScrollManager.TabClick(ShopPage);
    }

    private void OpenNickNamePopup()
    {
        var popup = OpenDimmedPopup(Prefabs.NickName);
        var input = popup.Require<TextField>(NickNameParts.Input);
        input.Text = Account.nickname;
        input.Focus();
        popup.OnTap(NickNameParts.Ok, () =>
        {
            Client.UpdateNikckName(input.Text);
            CloseDimmedPopup(popup);
        });
    }

    private void ShowAccountLevelUp()
    {
        if (Account.isLevelUp)
        {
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
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.AccountLevelUp)]
    private static class AccountLevelUpParts
    {
        public const string Background = "BG";
        public const string Level = "Level/Label";
    }
}
