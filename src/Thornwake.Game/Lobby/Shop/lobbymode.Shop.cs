/*
 * Draws the shop page and binds its purchases. RefreshShop is the entry: it redraws the daily
 * shop, the ten-chest bundle, each chest and each coin pack from the account, and binds the
 * buttons again as it goes. The prices in gems are not held in code but read from the labels, then
 * colored by what the player can afford. Purchases pass through SendOnce with the cloud function
 * they call, while results come back elsewhere, such as OnGotchaSuccess and OnBuyTenItem.
 */
namespace Thornwake.Game;

// The shop page: its chests and its packs of gold.
public sealed partial class lobbymode
{
    private const string ShopViewPath = Parts.Pages + "/ShopScrollView";
    private const string ShopPath = ShopViewPath + "/Viewport/Content";
    private const int CoinPacks = 3;

    // Lighter than the red of other costs, which is hard to read on a gold button.
    private static readonly Color TooDear = new(1f, 0.42f, 0.42f, 1f);

    private static GoogleAdMobController Ads => GoogleAdMobController.msInstance;

    private Node Shop => lobby.Child(ShopPath);

    public void RefreshShop()
    {
        RefreshDailyShop();
        var bundle = Shop.OnTap(ShopParts.TenChests, () => SendOnce(CloudFunction.BuyChest10, OpenTenChests)).Node;
        // The bundle is paid with epic keys, and only a full set of them counts: partial sets do
        // not lower the price in gems.
        ShowChestPrice(bundle, Account.gotChaInfo[(int)GotChaInfo.Type.EPIC].keyCount, FixedTerms.ChestsInBundle);
        // The type is at once the index into the account's counters and the name of the chest's
        // node. It is handed to RefreshChest as a parameter, so each button's handler captures its
        // own value and not the loop's changing one.
        for (int type = 0; type < Account.gotChaInfo.Length; type++)
        {
            RefreshChest(Shop.Child(ShopParts.Chests).Child($"{type}"), type);
        }

        for (int pack = 0; pack < CoinPacks; pack++)
        {
            RefreshCoinPack(Shop.Child(ShopParts.CoinPacks).Child($"{pack}"), pack);
        }
    }

    private static Color GemPriceColor(long price) => Account.gem >= price ? Color.White : TooDear;

    private static void ShowChestPrice(Node button, int keys, int needed)
    {
        // Shows one of two prices. With 9 keys of 10 the gem price appears; with 10 the keys do,
        // as "10/10".
        button.SetShown(ChestButtonParts.Gems, keys < needed);
        button.SetShown(ChestButtonParts.Keys, keys >= needed);
        button.SetText(ChestButtonParts.KeyCount, $"{keys}/{needed}");
        MarkGemPrice(button);
    }

    // The price is the template's, which has it from the economy.
    private static void MarkGemPrice(Node button)
    {
        // The label's text is the source of the number, so it must remain something ParseLong can
        // read. Only the color changes here; the button stays as tappable as it was.
        var price = button.Require<Label>(GemPriceParts.Price);
        price.Color = GemPriceColor(Common.ParseLong(price.Text));
    }

    private static void RefreshChest(Node chest, int type)
    {
        // Adding the type to NormalChest picks the ad reward, so the chest rewards in that enum
        // must follow each other in the order of the chest types.
        var (counters, ad) = (Account.gotChaInfo[type], AdReward.NormalChest + type);
        bool hasAd = counters.adCount > 0 && Ads.IsShowVisibleAd(ad);
        chest.SetShown(ChestParts.WithAd, hasAd);
        chest.SetShown(ChestParts.WithoutAd, !hasAd);
        // Bound even when no ad is available; the group that holds it is hidden then. Both ways to
        // open a chest use the same cloud function name in SendOnce.
        chest.OnTap(ChestParts.Ad, () => SendOnce(CloudFunction.gotcha, () => Ads.ShowRewardedAd(ad)));
        // Each layout has its own draw button, so the handler and the price go to the one in the
        // layout now shown.
        var draw = chest.OnTap(
            hasAd ? ChestParts.DrawBesideAd : ChestParts.Draw,
            () => SendOnce(CloudFunction.gotcha, () => Client.Gotcha(type, isAd: false)));
        ShowChestPrice(draw.Node, counters.keyCount, needed: 1);
    }

    private void RefreshCoinPack(Node offer, int pack)
    {
        // Pack 0 is the free one, earned by watching an ad. The others are bought with gems, and
        // their number is what BuyCoin receives.
        if (pack > 0)
        {
            offer.OnQuietTap("", () => SendOnce(CloudFunction.BuyCoin, () => Client.BuyCoin(pack)));
            MarkGemPrice(offer);
            return;
        }

        bool isOffered = Account.dailycoinCount > 0 && Ads.IsShowVisibleAd(AdReward.Coins);
        Shop.SetShown(ShopParts.FreePackCover, !isOffered);
        offer.OnQuietTap("", () => Ads.ShowRewardedAd(AdReward.Coins)).Interactable = isOffered;
    }

    /// <summary>Scrolls the shop to its packs of gold, without turning to its page.</summary>
    private void JumpToCurrencyOffers()
    {
        // Positions are settled first, since the offset below is read from one of the laid-out
        // children.
        Shop.Require<Layout>().Arrange();
        // Children lie below the top at negative Y, while the scroll runs in positive steps: a
        // child at -850 is reached by scrolling to 850.
        lobby.Require<ScrollView>(ShopViewPath).ScrollTo(-Shop.Child(ShopParts.CurrencyOffers).LocalPosition.Y);
    }

    [TemplateParts(TemplatePath, ShopPath)]
    private static class ShopParts
    {
        public const string TenChests = "EquipMents10/Button";
        public const string Chests = "Chest";
        public const string CurrencyOffers = "GemStore";
        public const string CoinPacks = "CoinStore";
        public const string FreePackCover = "CoinStore/0/Deactive";
    }

    [TemplateParts(TemplatePath, ShopPath + "/Chest/0"), TemplateParts(TemplatePath, ShopPath + "/Chest/1")]
    private static class ChestParts
    {
        public const string WithAd = "hasAd";
        public const string WithoutAd = "noAd";
        public const string Ad = "hasAd/AdButton";
        public const string DrawBesideAd = "hasAd/Button";
        public const string Draw = "noAd/Button";
    }

    /// <summary>
    /// The bundle's button and the chests' draw buttons share this structure, which is what lets
    /// ShowChestPrice serve them all.
    /// </summary>
    [TemplateParts(TemplatePath, ShopPath + "/" + ShopParts.TenChests)]
    [TemplateParts(TemplatePath, ShopPath + "/Chest/0/" + ChestParts.Draw)]
    [TemplateParts(TemplatePath, ShopPath + "/Chest/1/" + ChestParts.DrawBesideAd)]
    private static class ChestButtonParts
    {
        public const string Keys = "useKey";
        public const string KeyCount = "useKey/Label";
        public const string Gems = "useGem";
    }

    [TemplateParts(TemplatePath, ShopPath + "/" + ShopParts.TenChests)]
    [TemplateParts(TemplatePath, ShopPath + "/CoinStore/2")]
    private static class GemPriceParts
    {
        public const string Price = "useGem/Label";
    }
}
