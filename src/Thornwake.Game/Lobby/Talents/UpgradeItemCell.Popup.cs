/*
 * Fills the talent popup with a title, a description and a cost, and wires its buy button. A tap
 * on a talent leads to ShowStep or ShowAbility, which takes the popup from lobbymode, then passes
 * it to SetPopup for the texts and to Offer for the cost and the button. Both stop early when
 * there is no current lobby. The ahead value comes from the last drawing of the row: 0 marks the
 * next talent to buy, and a negative value one already bought.
 */
using SOTable;

namespace Thornwake.Game;

// The popup that explains a talent, and sells it if it is the next.
public sealed partial class UpgradeItemCell
{
    private static readonly Color Affordable = new(1f, 0.7873625f, 0f, 1f);

    /// <param name="type">1 for a step, 2 for a level ability.</param>
    public static void SetPopup(
        Node popup, int type, float[] amounts, int index, AccountUpgradeInfo record, ResourceInfo? resource)
    {
        // An ability's parameter is a fraction shown as a percentage, so 0.125 gives 12.5; amounts
        // and index are not read for it. A step multiplies its amount by the modulator at the same
        // index.
        var (text, amount) = type == AbilityTrack
            ? (record.levelalbityDescript, record.levelablityParam * 100f)
            : (resource?.Description ?? "", amounts[index] * record.Modulator[index]);
        popup.SetText(PopupParts.Title, resource?.Title.tr() ?? "");
        popup.SetText(PopupParts.Description, text.tr().Replace("{0}", $"{amount:0.###}"));
    }

    private static void ShowStep(Node step, AccountUpgradeInfo record, int index, int ahead)
    {
        if (lobbymode.Current?.OpenUpgradePopup(step.Child(TalentParts.Anchor)) is not { } popup)
        {
            return;
        }

        int price = record.albityPrice[index];
        SetPopup(popup, StepTrack, record.ablityParam, index, record, ResourceOf(record.ablity[index]));
        Offer(popup, StepTrack, $"{Account.coin.Format()}/{price.Format()}", Account.coin >= price, ahead);
        // Unlike an ability, a step further ahead shows no buy button at all.
        popup.SetShown(PopupParts.Buy, ahead == 0);
    }

    private static void ShowAbility(Node ability, AccountUpgradeInfo record, int ahead)
    {
        if (lobbymode.Current?.OpenUpgradePopup(ability.Child(TalentParts.Anchor)) is not { } popup)
        {
            return;
        }

        int owned = Account.GetItemCount(record.needitem);
        SetPopup(popup, AbilityTrack, record.ablityParam, 0, record, ResourceOf(record.levelablity));
        Offer(popup, AbilityTrack, $"{owned}/{record.itemcount}", owned >= record.itemcount, ahead);
        // An ability that is still out of reach keeps its button, which Offer greys out because
        // ahead is not 0.
        popup.SetShown(PopupParts.Buy, ahead >= 0);
    }

    private static void Offer(Node popup, int track, string cost, bool canPay, int ahead)
    {
        popup.SetShown(PopupParts.Coin, track == StepTrack);
        popup.SetShown(PopupParts.Seed, track == AbilityTrack);
        popup.SetText(PopupParts.Cost, cost).Color = ItemLooks.CostColor(canPay, Affordable);

        // While one purchase is out, the rows still show it as the next.
        bool isWaiting = PlayFabManager.IsAwaiting(track == StepTrack ? CloudFunction.levelUp1 : CloudFunction.levelUp2);
        // All three conditions must hold, and the grey cover and Interactable both follow this one
        // value, so the button's look and its response agree.
        bool canBuy = canPay && ahead == 0 && !isWaiting;
        popup.SetShown(PopupParts.Grey, !canBuy);
        popup.OnQuietTap(PopupParts.Buy, () =>
        {
            PlayFabManager.msInstance.AccountLevelUp(track);
            popup.Active = false;
        }).Interactable = canBuy;
    }

    [TemplateParts(lobbymode.TemplatePath, lobbymode.TalentPath + "/Viewport/Popup")]
    private static class PopupParts
    {
        public const string Title = "Title";
        public const string Description = "Descript";
        public const string Buy = "UpgradeButton";
        public const string Grey = "UpgradeButton/Deactive";
        public const string Coin = "UpgradeButton/Coin";
        public const string Seed = "UpgradeButton/PurpleCrystal";
        public const string Cost = "UpgradeButton/Gold";
    }
}
