using SOTable;

namespace Thornwake.Game;

// The popup that describes and sells a daily offer.
public sealed partial class lobbymode
{
    private const string BuyItemWindow = "Mask/Window";

    private static readonly Color GoldPrice = new(1f, 0.7129012f, 0f, 1f);
    private static readonly Color GemPrice = new(0f, 0.9433962f, 0.6075699f, 1f);

    private Func<bool> isOfferStale = () => false;

    private Node? dailyShopPopup { get => field.OrNull(); set; }

    public void SetDailyShopPopup(int dailyshopIndex)
    {
        var offer = Account.dailyShopTokens[dailyshopIndex];
        if (datamanager.itemTable.GetItemInfo(offer.itemId) is not { } item)
        {
            return;
        }

        dailyShopPopup = OpenDimmedPopup(Prefabs.BuyItem);
        var window = dailyShopPopup.Child(BuyItemWindow);
        DescribeOffer(window, item, offer);

        bool isForGold = offer.type == DailyShopToken.Type.Coin;
        bool canPay = (isForGold ? Account.coin : Account.gem) >= offer.price;
        window.SetShown(BuyItemParts.Coin, isForGold);
        window.SetShown(BuyItemParts.Gem, !isForGold);
        window.SetText(BuyItemParts.Price, $"x{offer.price}").Color = isForGold ? GoldPrice : GemPrice;
        window.OnQuietTap(BuyItemParts.Close, CloseDailyShopPopup);
        window.OnQuietTap(BuyItemParts.Buy, () =>
        {
            Client.BuyDailyShopItem(dailyshopIndex);
            ShowStock(DailyShop.Child($"{dailyshopIndex}"), inStock: false);
            CloseDailyShopPopup();
        }).Node.Active = canPay;
        window.OnQuietTap(BuyItemParts.GotoShop, () =>
        {
            JumpToCurrencyOffers();
            CloseDailyShopPopup();
        }).Node.Active = !canPay;

        // A refresh or a new day may change the slot while its old offer is still on show.
        var shown = (offer.itemId, offer.grade, offer.price, offer.count);
        isOfferStale = () => shown != (offer.itemId, offer.grade, offer.price, offer.count);
    }

    private static void DescribeOffer(Node window, ItemInfo item, DailyShopToken offer)
    {
        bool isEquipment = item.Type == ItemInfo.eType.EquipMent;
        window.Child(BuyItemParts.Item).ShowItem(item.id, (int)offer.grade);
        window.SetText(isEquipment ? BuyItemParts.EquipmentName : BuyItemParts.OtherName, item.Name.tr());
        window.SetText(BuyItemParts.Count, $"x{offer.count}");
        window.SetText(BuyItemParts.Description, item.Description.tr());
        foreach (string part in isEquipment ? BuyItemParts.OfOthers : BuyItemParts.OfEquipment)
        {
            window.SetShown(part, false);
        }

        if (isEquipment)
        {
            window.SetColor(BuyItemParts.Grade, ItemLooks.GradeColor((int)offer.grade));
            window.SetText(BuyItemParts.GradeName, $"{offer.grade}");
            window.SetText(BuyItemParts.MainStat, item.MainStatText((int)offer.grade, level: 0));
            ItemOptionRows.Fill(window.Child(BuyItemParts.Options), item, (int)offer.grade);
        }
    }

    private void CloseDailyShopPopup()
    {
        CloseDimmedPopup(dailyShopPopup);
        dailyShopPopup = null;
    }

    private static partial class Prefabs
    {
        public const string BuyItem = "Popup/BuyItemPopup";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.BuyItem, BuyItemWindow)]
    private static class BuyItemParts
    {
        public const string Close = "Close";
        public const string Item = "Item";
        public const string EquipmentTitle = "Name";
        public const string EquipmentName = "Name/Label";
        public const string Grade = "Grade";
        public const string GradeName = "Grade/Label";
        public const string Level = "Level";
        public const string Stats = "Stats";
        public const string MainStat = "Stats/Label";
        public const string OptionList = "Descript/Viewport";
        public const string Options = "Descript/Viewport/Content";
        public const string OtherTitle = "Name1";
        public const string OtherName = "Name1/Label";
        public const string Amount = "Num";
        public const string Count = "Num/Label";
        public const string Description = "Descript/Label";
        public const string Coin = "BuyInfo/Coin";
        public const string Gem = "BuyInfo/Gem";
        public const string Price = "BuyInfo/Label";
        public const string Buy = "Buy";
        public const string GotoShop = "GotoShop";

        public static readonly string[] OfEquipment = [EquipmentTitle, Grade, Level, Stats, OptionList];
        public static readonly string[] OfOthers = [OtherTitle, Amount, Description];
    }
}
