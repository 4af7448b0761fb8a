/*
 * Describes one daily offer and sells it, or leads to the currency offers when the player cannot
 * pay. SetDailyShopPopup opens the popup for a slot, has DescribeOffer fill it, and binds the
 * buttons to the slot's index. It also replaces isOfferStale with a test of this offer, which
 * RefreshDailyShop calls while the popup is open to decide whether to close it.
 */
using SOTable;

namespace Thornwake.Game;

// The popup that describes and sells a daily offer.
public sealed partial class lobbymode
{
    /// <summary>
    /// Until a popup has been opened there is no offer to outdate, so the answer starts as false.
    /// </summary>
    private Func<bool> isOfferStale = () => false;

    private Node? dailyShopPopup { get => field.OrNull(); set; }

    public void SetDailyShopPopup(int dailyshopIndex)
    {
        // While a popup grows in, a tap beside it still reaches the slots below.
        var offer = Account.dailyShopTokens[dailyshopIndex];
        if (dailyShopPopup is not null || datamanager.itemTable.GetItemInfo(offer.itemId) is not { } item)
        {
            return;
        }

        var popup = dailyShopPopup = OpenDimmedPopup(Prefabs.BuyItem);
        DescribeOffer(popup, item, offer);

        bool isForGold = offer.type == DailyShopToken.Type.Coin;
        // Every type but Coin is paid in gems. Having exactly the price is enough.
        bool canPay = (isForGold ? Account.coin : Account.gem) >= offer.price;
        popup.SetShown(BuyItemParts.Coin, isForGold);
        popup.SetShown(BuyItemParts.Gem, !isForGold);
        popup.SetText(BuyItemParts.Price, $"x{offer.price}").Color = isForGold ? ItemLooks.Gold : ItemLooks.Gems;
        popup.OnQuietTap(ItemParts.Close, CloseDailyShopPopup);
        popup.OnQuietTap(BuyItemParts.Buy, () =>
        {
            Client.BuyDailyShopItem(dailyshopIndex);
            // The slot is marked as sold at once, without waiting for the answer. The next
            // RefreshDailyShop draws it again from the account's count.
            ShowStock(DailyShop.Child($"{dailyshopIndex}"), inStock: false);
            CloseDailyShopPopup();
        }).Node.Active = canPay;
        // The counterpart of the buy button: just one of the two is active, depending on canPay at
        // the time of opening.
        popup.OnQuietTap(BuyItemParts.GotoShop, () =>
        {
            JumpToCurrencyOffers();
            CloseDailyShopPopup();
        }).Node.Active = !canPay;

        // A refresh or a new day may change the slot while its old offer is still on show.
        var shown = (offer.itemId, offer.grade, offer.price, offer.count);
        // The tuple keeps the values from the opening, while the offer's fields are read again at
        // each call, so a token changed in place is noticed. If the price goes from 100 to 120,
        // the next refresh closes the popup.
        isOfferStale = () => shown != (offer.itemId, offer.grade, offer.price, offer.count);
    }

    private static void DescribeOffer(Node popup, ItemInfo item, DailyShopToken offer)
    {
        ShowItemHeading(popup, item, (int)offer.grade);
        ShowGrade(popup, (int)offer.grade);
        ShowSample(popup, item, (int)offer.grade);
        popup.SetText(BuyItemParts.Count, $"x{offer.count}");
        // Both parts have been filled by now and the one that does not apply is hidden: the count
        // for equipment, the grade strip for everything else.
        popup.SetShown(item.Type == ItemInfo.eType.EquipMent ? BuyItemParts.Count : GradeParts.Strip, false);
    }

    /// <summary>
    /// Storing the result of CloseDimmedPopup updates the field in the same step, and that field is
    /// what decides whether another offer may open.
    /// </summary>
    private void CloseDailyShopPopup() => dailyShopPopup = CloseDimmedPopup(dailyShopPopup);

    private static partial class Prefabs
    {
        public const string BuyItem = "Popup/BuyItemPopup";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.BuyItem)]
    private static class BuyItemParts
    {
        public const string Count = "Mask/Window/Num/Label";
        public const string Coin = "Mask/Window/BuyInfo/Coin";
        public const string Gem = "Mask/Window/BuyInfo/Gem";
        public const string Price = "Mask/Window/BuyInfo/Label";
        public const string Buy = "Mask/Window/Buy";
        public const string GotoShop = "Mask/Window/GotoShop";
    }
}
