/*
 * Offers more energy, through an ad or for gems, when the player has too little. NotEnoughEnergy
 * lifts the lock that StartRun put over the lobby, opens a dimmed popup and fills it from the two
 * counts it is given. Its three buttons are bound through the local function Offer, so each of
 * them closes the popup in the same way after its own action.
 */
namespace Thornwake.Game;

// The popup that offers energy when a run cannot be paid for.
public sealed partial class lobbymode
{
    private Node? NotEnoughPopup { get => field.OrNull(); set; }

    public void NotEnoughEnergy(int leftAd, int leftGem)
    {
        // One popup at a time; a second call changes nothing, not even the numbers on show.
        if (NotEnoughPopup is not null)
        {
            return;
        }

        GameStartButtonReSet();
        var popup = NotEnoughPopup = OpenDimmedPopup(Prefabs.Energy);
        popup.AddPlayer<AnimationPlayerNotEnoughPopup>(Clips.OpenEnergy, Clips.CloseEnergy).Play(Clips.OpenEnergy);

        // Keeps the index from the end within the price list: 0 would point past its end, and more
        // than its length would point before its start. Either would throw.
        bool isForSale = leftGem >= 1 && leftGem <= FixedTerms.RefillPrices.Length;
        popup.SetText(EnergyParts.AdsLeft, string.Format("Left:{0}".tr(), leftAd));
        popup.SetText(EnergyParts.RefillsLeft, string.Format("Left:{0}".tr(), leftGem)).Node.Active = isForSale;
        if (isForSale)
        {
            // Refills are counted down while prices are listed from the first onward. If there
            // were three prices, 3 left would give the first and 1 left the last.
            int price = FixedTerms.RefillPrices[^leftGem];
            popup.SetText(EnergyParts.Price, $"x{price}").Color = GemPriceColor(price);
        }

        // Needs both a use left today and an ad that can be shown now; otherwise the button is
        // there but does nothing.
        Offer(EnergyParts.Ad, () => Ads.ShowRewardedAd(AdReward.Energy))
            .Interactable = leftAd > 0 && Ads.IsShowVisibleAd(AdReward.Energy);
        Offer(EnergyParts.Buy, () => SendOnce(CloudFunction.buyRechargeEnergy, Client.buyRechargeEnergy))
            .Interactable = isForSale;
        Offer(EnergyParts.Close, null);

        // The action runs first, then the outro and the undimming. Close passes null, so it only
        // closes. The popup does not wait for the ad or the purchase to succeed.
        Button Offer(string button, Action? refill) => popup.OnTap(button, () =>
        {
            refill?.Invoke();
            popup.PlayOutro(Clips.CloseEnergy);
            Undim();
        });
    }

    private static partial class Prefabs
    {
        public const string Energy = "Popup/NotEnoughPopup";
    }

    private static partial class Clips
    {
        public const string OpenEnergy = "NotEnoughtPopup_intro";
        public const string CloseEnergy = "NotEnoughtPopup_outro";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.Energy)]
    private static class EnergyParts
    {
        public const string AdsLeft = "Mask/Window/Ad/Left";
        public const string Ad = "Mask/Window/Ad/Button";
        public const string RefillsLeft = "Mask/Window/Gem/Left";
        public const string Buy = "Mask/Window/Gem/Button";
        public const string Price = "Mask/Window/Gem/Button/Label";
        public const string Close = "Mask/Window/Close";
    }
}
