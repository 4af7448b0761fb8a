/*
 * Buys from the lobby's shop: chests, gold packs, daily offers, energy and rewards for ads. Two
 * helpers at the end open the shop, one with a chosen gold offer and the other scrolled to the
 * currency offers with a set number of gems. The tests then tap offers, often twice or with a
 * failure armed, and compare the popups with the prizes and balances the backend holds. Balances
 * are mostly set to the exact price or one off it, so a double payment or a wrong refusal shows at
 * once.
 */
using Thornwake.Backend;
using static Thornwake.Game.CloudFunction;

namespace Thornwake.Tests;

public sealed class ShopTests
{
    private const string Buy = "BuyItemPopup/Mask/Window/";

    [Fact]
    public void A_chest_opens_for_a_key_then_for_gems_and_a_refused_one_shows_nothing()
    {
        using var game = AtCurrencyOffers(gems: 0);
        int price = game.Backend.Economy.NormalChest.Gems;
        // One gem more than a single draw costs. The key pays first, the gems pay the second draw
        // and leave 1, and the third draw has to be refused.
        game.Edit(account => account.Balances[Currency.GM] = price + 1);
        const string Draw = "Chest/0/hasAd/Button";
        // The button counts keys while there is one, and shows the price in gems afterwards.
        Assert.Equal("1/1", game.Text(Draw));

        foreach (int gemsLeft in new[] { price + 1, 1 })
        {
            // Answers are held back so that the second tap comes while the first draw is still
            // open, and must not buy another chest.
            game.Backend.Hold();
            game.TapThrough(Draw, Draw);
            game.Backend.Release();
            game.StepFor(2f);
            var prize = game.Stored.Items[^1];
            Assert.Equal(game.Stored.Catalog.Items[prize.ItemId].Name, game.Text("NormalChest/item/Name"));
            game.TapThrough("NormalChest/BG");
            Assert.Equal((gemsLeft, $"{price}"), (game.Player.gem, game.Text(Draw)));
        }

        game.TapThrough(Draw, Draw);
        Assert.False(game.IsShown("NormalChest"));
        // Two paid draws sent one call each. The last two taps sent one each as well, since a
        // refusal releases the button, which makes four.
        Assert.Equal((4, 1), (game.Backend.CountSent(gotcha), game.Stored.Balance(Currency.GM)));
        Assert.Equal("You do not have enough gems.", game.Text("Toast"));
        game.StepFor(3f);
        Assert.False(game.IsShown("Toast"));
    }

    [Fact]
    public void A_skipped_ad_costs_nothing_and_a_watched_one_opens_the_chest_and_uses_up_the_offer()
    {
        using var game = AtCurrencyOffers(gems: 0);

        game.Tap("Chest/1/hasAd/AdButton");
        game.SkipAd();
        // The skipped ad left the offer open, so it can be tapped again. Only the watched ad leads
        // to a call.
        game.Tap("Chest/1/hasAd/AdButton");
        game.WatchAd();
        game.StepFor(2f);
        game.TapThrough("EpicChest/BG");

        Assert.Equal(1, game.Backend.CountSent(gotcha));
        Assert.True(game.IsShown("Chest/1/noAd"));
    }

    /// <summary>
    /// Ten reveals every prize by hand, while two stops early and uses the skip button. Both ways
    /// must end in the same summary.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(2)]
    public void Ten_chests_are_revealed_one_by_one_or_skipped_to_their_summary(int watched)
    {
        // Exactly enough keys for one draw of ten.
        using var game = AtCurrencyOffers(gems: 0, account => account.Give(Currency.EK, 10));
        game.Wheel("Chest", 3);
        game.StepFor(1f);
        Assert.Equal("10/10", game.Text("EquipMents10/Button"));

        game.TapThrough("EquipMents10/Button");
        // All ten prizes are stored by the purchase itself, before the first is revealed, so they
        // can be read now as the expected order.
        var prizes = game.Stored.Items.TakeLast(10).Select(item => game.Stored.Catalog.Items[item.ItemId]).ToList();
        foreach (var prize in prizes.Take(watched))
        {
            game.StepUntil(() => game.IsShown("Epic10ChestPopup/GetButton"));
            Assert.Equal(prize.Name, game.Text("Epic10ChestPopup/item/Name"));
            game.Tap("Epic10ChestPopup/GetButton");
        }

        // After ten reveals there is nothing left to skip, so the empty list taps nothing.
        game.TapThrough(watched < 10 ? ["SafeArena/Skip"] : []);
        game.StepFor(3f);
        var slots = game.Shown("Epic10ChestPopup/Result/Content").Children;
        Assert.Equal(prizes.Select(prize => prize.Icon), slots.Select(slot => slot.Require<Image>("Icon").Sprite!.Name));
        // Every slot must have finished growing to its full size.
        Assert.All(slots, slot => Assert.Equal(1f, slot.LocalScale.X, 0.01f));

        // The keys are gone and there are no gems, so the next draw is refused and its popup goes by itself.
        game.TapThrough("Epic10ChestPopup/BG", "EquipMents10/Button");
        Assert.False(game.IsShown("Epic10ChestPopup"));
        Assert.Equal(2, game.Backend.CountSent(BuyChest10));
    }

    [Fact]
    public void A_double_click_buys_one_pack_of_gold_whose_coins_fly_to_the_top_bar()
    {
        using var game = AtCurrencyOffers(gems: 500);
        var (packs, gold) = (game.Backend.Economy.CoinPacks, game.Player.coin);

        game.DoubleClick("CoinStore/1");

        // One coin flies for each 100 gold, so a second purchase would double the count. It has to
        // be read before the flight ends, which is within the next 2.1 seconds.
        Assert.Equal(packs.SmallGold / 100, game.Manager.uiroot.GetInTree<ItemMover>().Count);
        game.StepFor(2.1f);
        Assert.Empty(game.Manager.uiroot.GetInTree<ItemMover>());
        Assert.Equal((gold + packs.SmallGold, 500 - packs.SmallGems), (game.Restart().Player.coin, game.Player.gem));
    }

    [Fact]
    public void A_daily_offer_is_sold_once_and_comes_back_if_the_purchase_fails()
    {
        // The price equals the 300 gold that the helper gives. A failed purchase that still took
        // gold would make the second try impossible.
        using var game = WithOffer(new(ItemIds.IronOre, ItemGrade.Normal, 300, 4));

        game.Backend.FailNext(BuyDailyShopItem);
        game.TapThrough("DailyShop/1", Buy + "Buy");
        Assert.Equal(("x300", " x4"), (game.Text("DailyShop/1/Label"), game.Text("DailyShop/1/Slot/Num")));
        // The failure must leave the offer open, because the same offer is bought next.
        Assert.False(game.IsShown("DailyShop/1/Deactive"));

        game.TapThrough("DailyShop/1", Buy + "Buy");
        game.StepFor(1f);
        game.TapThrough("GetItemsPopup/Close");

        Assert.Equal((4, 0), (game.Stored.Count(ItemIds.IronOre), game.Player.coin));
        game.Restart().OnPage("Shop");
        Assert.True(game.IsShown("DailyShop/1/Deactive") && !game.IsEnabled("DailyShop/1"));
    }

    [Fact]
    public void A_tap_beside_an_offer_popup_that_is_still_growing_opens_no_second_one()
    {
        using var game = WithOffer(new(ItemIds.IronOre, ItemGrade.Normal, 300, 4));
        // Measured before the popup opens. The second tap goes near the slot's right edge, which
        // the small popup has not reached.
        var slot = Canvas.Of(game.Shown("DailyShop/2")).ScreenRect(game.Shown("DailyShop/2"));
        game.TapAt(slot.Center);

        // The popup grows from the middle, and does not yet cover the screen's edge.
        game.TapAt(new(slot.Right - 4f, slot.Center.Y));
        game.StepFor(0.5f);
        // One close must be enough; a second popup would still be shown after it.
        game.TapThrough(Buy + "Close");
        Assert.False(game.IsShown("BuyItemPopup"));
    }

    [Fact]
    public void An_offer_beyond_the_purse_leads_to_the_gold_and_one_that_expires_takes_its_popup_along()
    {
        // One gold more than the purse of 300 holds, so the popup offers the way to the gold packs
        // in place of the Buy button.
        using var game = WithOffer(new(ItemIds.BriarBlade, ItemGrade.High, 301, 1));

        game.TapThrough("DailyShop/1");
        Assert.StartsWith("ATK:", game.Text(Buy + "Stats"));
        Assert.False(game.IsShown(Buy + "Buy"));
        game.TapThrough(Buy + "GotoShop");
        Assert.Equal(0f, game.Shown("ShopScrollView").Require<ScrollView>().Position.Y, 0.01f);

        // Scrolls back from the gold packs to the daily offers.
        game.Wheel("CoinStore", 30);
        game.StepFor(1f);
        game.TapThrough("DailyShop/1");
        // The day ends while the popup is open, and with it the offer that the popup shows.
        game.Skip(TimeSpan.FromDays(1));
        game.StepFor(0.5f);
        Assert.False(game.IsShown("BuyItemPopup"));
    }

    [Fact]
    public void Ads_refresh_the_offers_and_give_gems_three_times_a_day()
    {
        using var game = TestGame.InLobby().OnPage("Shop");
        long gems = game.Player.gem;

        // Each round uses one ad for new offers and one for gems, so both counters go down
        // together from 3/3 to 1/3.
        for (int left = 3; left > 0; left--)
        {
            Assert.Equal(($"Refresh ({left}/3)", $"{left}/3"), (game.Text("DailyShop/Refresh"), game.Text("DailyShop/0/Descript")));
            foreach (string offer in new[] { "DailyShop/Refresh", "DailyShop/0" })
            {
                game.Tap(offer);
                game.WatchAd();
                game.StepFor(1f);
            }

            // After a refresh the label must show the price of the newly stored gem offer, not the
            // one before it.
            Assert.Equal($"x{game.Stored.Today.ForGems.Price}", game.Text("DailyShop/2/Label"));
        }

        Assert.False(game.IsShown("DailyShop/Refresh") || game.IsEnabled("DailyShop/0"));
        Assert.Equal(gems + 3 * game.Backend.Economy.DailyShop.GemsPerAd, game.Player.gem);
    }

    [Fact]
    public void Energy_costs_more_gems_with_each_refill_and_is_for_sale_even_with_no_ad_ready()
    {
        // Built by hand instead of through InLobby, to pass in an ad service that has no ad ready.
        using var game = new TestGame(
            account: account => account.Balances[Currency.GM] = 600,
            services: services => services with { Ads = new ScriptedAds { HasFill = false } });
        game.Enter(gamemanager.GameMode.LobbyMode);
        const string Popup = "NotEnoughPopup/Mask/Window/";

        // The three prices add up to the 600 gems given, so the purse is empty when the offer is
        // sold out.
        foreach (string price in new[] { "x100", "x200", "x300", "Sold out" })
        {
            game.StepFor(1f);
            // Energy is emptied in each round, because Start opens this popup only when there is
            // too little of it.
            game.Edit(account => account.Balances[Currency.EN] = 0);
            game.TapThrough("StartButton");
            Assert.Equal((price, false), (game.Text(Popup + "Gem/Button"), game.IsEnabled(Popup + "Ad/Button")));
            // Also tapped when sold out, where it must change nothing and energy stays at 0.
            game.TapThrough(Popup + "Gem/Button");
            Assert.Equal(price == "Sold out" ? 0 : 30, game.Player.energy);
        }

        game.TapThrough(Popup + "Close");
        Assert.Equal((0, false), (game.Player.gem, game.IsShown("NotEnoughPopup")));
    }

    [Fact]
    public void An_ad_refills_energy()
    {
        // Starting from 0 makes the label equal to the ad's refill alone.
        using var game = TestGame.InLobby(account => account.Balances[Currency.EN] = 0);

        game.TapThrough("StartButton", "NotEnoughPopup/Mask/Window/Ad/Button");
        game.WatchAd();

        Assert.Equal($"{game.Backend.Economy.Energy.AdRefill}/30", game.Text("Top/Energy/Info/Label"));
    }

    /// <summary>
    /// Puts the offer and the 300 gold into the account before the lobby is built. Prices in the
    /// callers are chosen against that sum.
    /// </summary>
    private static TestGame WithOffer(Offer offer) =>
        TestGame.InLobby(account => (account.Today.ForGold, account.Balances[Currency.GD]) = (offer, 300)).OnPage("Shop");

    /// <summary>
    /// The caller's change runs first and the gems are set after it, so the gems argument wins over
    /// anything the change did to them. A null change simply adds nothing. The caller must dispose
    /// the returned game.
    /// </summary>
    private static TestGame AtCurrencyOffers(int gems, Action<Account>? change = null)
    {
        var game = TestGame.InLobby(change + (account => account.Balances[Currency.GM] = gems));
        game.Tap("Top/Gem");
        // The tap on the gem counter opens the shop and scrolls it, and this waits for the list to
        // arrive.
        game.StepFor(1.5f);
        return game;
    }
}
