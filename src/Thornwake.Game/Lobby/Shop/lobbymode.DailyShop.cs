/*
 * Draws the daily shop from the account's offers and keeps its buttons in step with stock and with
 * the ads that can be shown. RefreshDailyShop draws the refresh button, then passes each offer to
 * RefreshAdOffer or RefreshItemOffer by its type, and both finish with ShowStock. An offer's
 * position in the account's list is also the name of its slot's node and the index given to
 * SetDailyShopPopup. Each refresh ends by closing an open offer popup whose offer has changed.
 */
using SOTable;

namespace Thornwake.Game;

// The daily shop's three slots and its refresh.
public sealed partial class lobbymode
{
    private const string DailyShopPath = ShopPath + "/DailyShop";

    private Node DailyShop => lobby.Child(DailyShopPath);

    private static void ShowStock(Node slot, bool inStock)
    {
        slot.Require<Button>().Interactable = inStock;
        slot.SetShown(OfferParts.Cover, !inStock);
        slot.SetShown(OfferParts.Caption, inStock);
        slot.SetShown(OfferParts.Currency, inStock);
        // Price and count are looked up with Find because the slot of the ad offer need not have
        // them; a missing one is passed over.
        slot.Find(ItemOfferParts.Price)?.Active = inStock;
        // This can only hide the count, never show it. RefreshItemOffer has already hidden it for
        // equipment, and a plain assignment would bring it back: false & true stays false.
        slot.Find(ItemOfferParts.Count)?.Active &= inStock;
    }

    private static void RefreshAdOffer(Node slot, DailyShopToken offer)
    {
        slot.SetText(OfferParts.Caption, $"{offer.count}/{FixedTerms.ShopUsesPerDay}");
        slot.OnTap("", () => Ads.ShowRewardedAd(AdReward.Gems));
        // Uses left are not enough: without an ad to show, the slot looks sold out even though its
        // caption still counts the uses.
        ShowStock(slot, offer.count > 0 && Ads.IsShowVisibleAd(AdReward.Gems));
    }

    private void RefreshDailyShop()
    {
        int left = Account.dailyShopRefreshCount;
        // With no refreshes left the button goes away altogether. With some left but no ad ready
        // it stays in view under the cover set below.
        DailyShop.OnTap(DailyShopParts.Refresh, () => Ads.ShowRewardedAd(AdReward.DailyShopRefresh)).Node.Active = left != 0;
        DailyShop.SetText(DailyShopParts.RefreshLabel, $"{"Refresh".tr()} ({left}/{FixedTerms.ShopUsesPerDay})");
        DailyShop.SetShown(DailyShopParts.RefreshCover, left != 0 && !Ads.IsShowVisibleAd(AdReward.DailyShopRefresh));
        foreach (var (index, offer) in Account.dailyShopTokens.Index())
        {
            if (offer.type != DailyShopToken.Type.Ad)
            {
                RefreshItemOffer(DailyShop.Child($"{index}"), offer, index);
            }
            else if (index == 0)
            {
                // The others have no type until the account has been read.
                RefreshAdOffer(DailyShop.Child($"{index}"), offer);
            }
        }

        // The popup buys by slot index, so leaving it open over a changed slot would sell
        // something other than what it describes.
        if (dailyShopPopup is not null && isOfferStale())
        {
            CloseDailyShopPopup();
        }
    }

    private void RefreshItemOffer(Node slot, DailyShopToken offer, int index)
    {
        // Without a record there is nothing to describe, so only the caption is hidden and the
        // slot's other parts keep what they had.
        if (datamanager.itemTable.GetItemInfo(offer.itemId) is not { } item)
        {
            slot.SetShown(OfferParts.Caption, false);
            return;
        }

        bool isEquipment = item.Type == ItemInfo.eType.EquipMent;
        slot.SetText(ItemOfferParts.Price, $"x{offer.price}");
        slot.SetText(OfferParts.Caption, item.Name.tr());
        slot.SetItemIcon(ItemOfferParts.Icon, item.id);
        slot.SetColor(ItemOfferParts.Frame, ItemLooks.GradeColor((int)offer.grade));
        slot.SetShown(ItemOfferParts.Frame, isEquipment);
        // Equipment shows its grade frame and other items show their count. This must come before
        // ShowStock, which keeps a hidden count hidden.
        slot.SetText(ItemOfferParts.Count, $" x{offer.count}").Node.Active = !isEquipment;
        // Only the index is captured, so the popup reads the offer that is in the slot when it is
        // tapped.
        slot.OnTap("", () => SetDailyShopPopup(index));
        ShowStock(slot, offer.count > 0);
        // Checked after ShowStock, which shows the caption of any offer in stock and would undo
        // the hiding here.
        if (!datamanager.itemIcons.ContainsKey(item.Icon))
        {
            Log.Error("Not Found Icon:" + item.Icon);
            slot.SetShown(OfferParts.Caption, false);
        }
    }

    [TemplateParts(TemplatePath, DailyShopPath)]
    private static class DailyShopParts
    {
        public const string LeftTime = "LeftTime";
        public const string Refresh = "Refresh";
        public const string RefreshLabel = "Refresh/Label";
        public const string RefreshCover = "Refresh/Deactive";
    }

    [TemplateParts(TemplatePath, DailyShopPath + "/0"), TemplateParts(TemplatePath, DailyShopPath + "/2")]
    private static class OfferParts
    {
        public const string Caption = "Descript";
        public const string Currency = "Icon";
        public const string Cover = "Deactive";
    }

    /// <summary>
    /// Used on the slots that sell items. ShowStock is the one place that also tries these names on
    /// the ad slot.
    /// </summary>
    [TemplateParts(TemplatePath, DailyShopPath + "/1"), TemplateParts(TemplatePath, DailyShopPath + "/2")]
    private static class ItemOfferParts
    {
        public const string Price = "Label";
        public const string Icon = "Slot/Icon";
        public const string Frame = "Slot/Grade";
        public const string Count = "Slot/Num";
    }
}
