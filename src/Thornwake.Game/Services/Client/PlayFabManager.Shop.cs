/*
 * Sends the shop's purchases and ad rewards, mirrors the balances and offers that come back, and
 * tells the lobby what to show as gained. Some answers carry the new values, which are copied
 * straight into Account; after chests and coin packs a full refresh is requested to bring in the
 * rest. The lobby is looked up when the answer arrives, since the player may have left it by then.
 */
namespace Thornwake.Game;

// The shop: chests, the daily offers, coin packs, gems and energy.
public sealed partial class PlayFabManager
{
    private const int GoldPerFlyingCoin = 100;

    public void Gotcha(int type, bool isAd) => Request(
        CloudFunction.gotcha,
        new { GotchaType = type, isAd = isAd ? "true" : "false" },
        result =>
        {
            // needsSuccess is false here, so an answer without a "success" member also gets this
            // far. A missing or unknown grade is shown as Normal.
            var grade = Reply.ParseMember<ItemGrade>(result["grade"].Text) ?? ItemGrade.Normal;
            Lobby?.OnGotchaSuccess(result["gotchaType"].Int ?? 0, result["item"].Int ?? 0, grade);
            GetAllPlayerData();
            Log.Trace($"Gotcha Success:{result}");
        },
        onRefusal: _ => GetAllPlayerData(),
        onError: GetAllPlayerData,
        needsSuccess: false);

    public void BuyChest10() => Request(
        CloudFunction.BuyChest10,
        new { },
        result =>
        {
            if (Lobby is not { } lobby)
            {
                return;
            }

            // Grades and items are parallel lists matched by position. With three items and two
            // grades, the third item has no partner and is shown as Normal.
            var grades = result["grade"].Pieces;
            var items = result["item"].Pieces.Select((id, i) => ItemReward(
                Common.ParseInt(id), 1, Reply.ParseMember<ItemGrade>(grades.ElementAtOrDefault(i)) ?? ItemGrade.Normal));
            Account.gem = result["Gem"].Long ?? Account.gem;
            lobby.OnBuyTenItem(true, [.. items]);
            GetAllPlayerData();
            Log.Trace($"BuyChest10:{result}");
        },
        onRefusal: _ =>
        {
            if (Lobby is { } lobby)
            {
                // A refusal passes an empty list and an error passes null, so the lobby's handler
                // has to accept both.
                lobby.OnBuyTenItem(false, []);
                GetAllPlayerData();
            }
        },
        onError: () => Lobby?.OnBuyTenItem(false, null));

    public void RefreshDailyShop() => Request(CloudFunction.refreshDailyshop, new { }, result =>
    {
        if (Lobby is { } lobby)
        {
            Account.ReadDailyShop(
                result["DailyShopGemCount"].Int, result["dailyShopRefreshCount"].Int,
                result["DailyShopGoldBuyItem"], result["DailyShopGemBuyItem"]);
            lobby.RefreshShop();
            Log.Trace($"DailyShop:{result}");
        }
    });

    public void BuyDailyShopItem(int type) => Request(
        CloudFunction.BuyDailyShopItem,
        new { Type = type },
        result =>
        {
            // The account is mirrored first, so the reward below is built from what the offer
            // token holds after the refresh. A type outside the token array shows no reward.
            AllPlayerDataRefresh(result);
            if (Account.dailyShopTokens.ElementAtOrDefault(type) is { } offer)
            {
                Lobby?.OnGetItem([ItemReward(offer.itemId, 1, offer.grade)]);
            }

            Log.Trace($"BuyDailyShopItem:{result}");
        },
        onRefusal: _ => RefreshScreen());

    public void BuyCoin(int type) => Request(CloudFunction.BuyCoin, new { CoinType = type }, result =>
    {
        if (GetValue(result["reward"].Pieces, "GD") is { } gold)
        {
            // Sets how many coins fly, not the balance: 2500 gold gives 25, and less than 100
            // gives 0. Huge amounts are capped at the int maximum. The balance itself comes with
            // the refresh below.
            Lobby?.OnGetCurrency("Coin", int.CreateSaturating(Common.ParseLong(gold) / GoldPerFlyingCoin));
        }

        GetAllPlayerData();
        Log.Trace($"BuyCoin:{result}");
    });

    public void buyRechargeEnergy() => Request(CloudFunction.buyRechargeEnergy, new { }, result =>
    {
        if (Lobby is { } lobby && result["EN"].Int is { } energy)
        {
            Account.energy = energy;
            lobby.OnGetCurrency("Energy", energy);
        }

        Account.gem = result["GM"].Long ?? Account.gem;
        RefreshScreen();
        Log.Trace($"buyRechargeEnergy:{result}");
    });

    public void watchAdToRechargeGM() => Request(CloudFunction.watchAdToRechargeGM, null, result =>
    {
        // Kept so that the gain can be shown: 120 before and 140 in the answer shows 20. Without
        // "GM" the balance stays and the gain is 0.
        long before = Account.gem;
        // Slot 0 holds the ad offer, as ReadDailyShop sets it, and its count is how many views are
        // left.
        var offer = Account.dailyShopTokens[0];
        offer.count = result["Left"].Int ?? offer.count;
        Account.gem = result["GM"].Long ?? before;
        RefreshScreen();
        Lobby?.OnGetCurrency("Gem", int.CreateSaturating(Account.gem - before));
    });

    public void WatchAdToRechargeEnergy() => Request(CloudFunction.watchAdToRechargeEnergy, null, result =>
    {
        Account.energy = result["EN"].Int ?? Account.energy;
        RefreshScreen();
        Log.Trace(result.ToString());
    });
}
