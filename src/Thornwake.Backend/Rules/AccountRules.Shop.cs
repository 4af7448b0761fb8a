/*
 * Sells chests, two daily offers, gold, gems and energy, for currency or for a daily allowance of
 * ads. A purchase first pays, through the account or by counting a use with Use, and then gives
 * the goods. Today's offers and counts live in account.Today, which CatchUp replaces when a new
 * day begins. A refusal after a payment or a counted use takes that back too, as the rule's
 * changes are then not saved.
 */
using SOTable;

namespace Thornwake.Backend;

// Chests, the daily offers, and gold, gems and energy.
internal sealed partial class AccountRules
{
    private const int GoldOfferSlot = 1;
    private const int GemOfferSlot = 2;

    private object OpenChest(Arguments arguments)
    {
        int type = arguments.Number("GotchaType", most: (int)GotChaInfo.Type.EPIC);
        var (chest, key, ad) = type == (int)GotChaInfo.Type.NORMAL
            ? (Economy.NormalChest, Currency.NK, Allowance.NormalChestAd)
            : (Economy.EpicChest, Currency.EK, Allowance.EpicChestAd);
        // The flag comes as text here, so a JSON true or false is refused by Text.
        switch (arguments.Text("isAd"))
        {
            case "true":
                Use(ad);
                break;
            case "false":
                PayKeysOrGems(key, 1, chest.Gems);
                break;
            default:
                throw Arguments.Bad("isAd");
        }

        var prize = GivePrize(chest);
        return new { success = true, gotchaType = type, item = prize.Item, grade = prize.Grade };
    }

    private object OpenTenChests()
    {
        PayKeysOrGems(Currency.EK, FixedTerms.ChestsInBundle, Economy.TenChestGems);
        // Collected into an array because drawing a prize also gives it: the result reads the
        // prizes twice, and a lazy sequence would draw and give them again.
        Goods[] prizes = [.. Enumerable.Repeat(Economy.EpicChest, FixedTerms.ChestsInBundle).Select(GivePrize)];
        return new
        {
            success = true,
            item = prizes.Select(prize => prize.Item),
            grade = prizes.Select(prize => prize.Grade),
            Gem = account.Balance(Currency.GM),
        };
    }

    /// <summary>
    /// Keys and gems are never mixed: with 7 keys where 10 are needed, the full gem price is paid
    /// and the keys stay.
    /// </summary>
    private void PayKeysOrGems(Currency key, int keys, int gems)
    {
        bool hasKeys = account.Balance(key) >= keys;
        account.Pay(hasKeys ? key : Currency.GM, hasKeys ? keys : gems);
    }

    private Goods GivePrize(ChestTerms chest)
    {
        int grade = 0;
        // A weighted draw: each grade takes up as much of the range as its odds. With odds of 70,
        // 25 and 5, a roll of 80 passes the first, leaves 10 and stops at grade 1. The roll is
        // below the sum, so the loop ends within the list.
        for (int roll = random.Next(chest.GradeOdds.Sum()); roll >= chest.GradeOdds[grade]; grade++)
        {
            roll -= chest.GradeOdds[grade];
        }

        var prize = new Goods { Item = Draw(chest.Items), Grade = (ItemGrade)grade };
        account.Give(prize);
        Achieve(MissionInfo.eGoal.OpenChests);
        return prize;
    }

    private void DrawOffers()
    {
        // A line is offered only while the account could use what it sells.
        Offer DrawOffer(IEnumerable<OfferTerms> lines)
        {
            var terms = Draw([.. lines.Where(line => line.Items.Any(id => account.Usable(id) > 0))]);
            // The chosen line may also hold items the account cannot use, so they are filtered
            // again. The count is cut to fit: 5 on offer with room for 3 gives 3.
            int item = Draw([.. terms.Items.Where(id => account.Usable(id) > 0)]);
            return new(item, terms.Grade, terms.Price, Math.Min(terms.Count, account.Usable(item)));
        }

        account.Today.ForGold = DrawOffer(Economy.DailyShop.ForGold);
        account.Today.ForGems = DrawOffer(Economy.DailyShop.ForGems);
    }

    private object RefreshOffers()
    {
        // Counted first, so that the result shows what is left after this refresh.
        Use(Allowance.ShopRefresh);
        DrawOffers();
        return new
        {
            success = true,
            DailyShopGemCount = Left(Allowance.GemAd),
            dailyShopRefreshCount = Left(Allowance.ShopRefresh),
            DailyShopGoldBuyItem = Wire.Write(account.Today.ForGold),
            DailyShopGemBuyItem = Wire.Write(account.Today.ForGems),
        };
    }

    private object BuyOffer(Arguments arguments)
    {
        // The offers drawn a moment ago are not the ones that the player was looking at.
        Refusal.Unless(!dayJustBegan, Reasons.OfferExpired);
        if (arguments.Number("Type", GoldOfferSlot, GemOfferSlot) == GoldOfferSlot)
        {
            account.Today.ForGold = Sell(account.Today.ForGold, Currency.GD);
        }
        else
        {
            account.Today.ForGems = Sell(account.Today.ForGems, Currency.GM);
        }

        return PlayerData();
    }

    /// <summary>
    /// The price covers the whole pile. The caller must store the returned copy, whose count of 0
    /// marks the offer as sold out.
    /// </summary>
    private Offer Sell(Offer offer, Currency currency)
    {
        Refusal.Unless(offer.Count > 0, Reasons.SoldOut);
        account.Pay(currency, offer.Price);
        account.Give(offer.Id, offer.Count, offer.Grade);
        return offer with { Count = 0 };
    }

    private object BuyCoins(Arguments arguments)
    {
        var packs = Economy.CoinPacks;
        // The position in this list is the number the client sends: 0 is the ad pack, 1 the small
        // and 2 the large one. A pack with no gem price is paid for with an ad.
        var (gold, gems) = arguments.Pick<(int, int?)>(
            "CoinType", [(packs.AdGold, null), (packs.SmallGold, packs.SmallGems), (packs.LargeGold, packs.LargeGems)]);
        if (gems is { } price)
        {
            account.Pay(Currency.GM, price);
        }
        else
        {
            Use(Allowance.CoinAd);
        }

        account.Give(Currency.GD, gold);
        return new { success = true, reward = new { GD = gold } };
    }

    private object BuyEnergy()
    {
        // Use returns the number of earlier refills today, which picks the price: the first refill
        // pays the first entry. Left allows as many uses as there are prices, so the index stays
        // in range.
        account.Pay(Currency.GM, FixedTerms.RefillPrices[Use(Allowance.EnergyForGems)]);
        account.Give(Currency.EN, Economy.Energy.GemRefill);
        return new { success = true, EN = account.Balance(Currency.EN), GM = account.Balance(Currency.GM) };
    }

    private object GrantEnergyForAd()
    {
        Use(Allowance.EnergyAd);
        account.Give(Currency.EN, Economy.Energy.AdRefill);
        return new { success = true, EN = account.Balance(Currency.EN) };
    }

    private object GrantGemsForAd()
    {
        Use(Allowance.GemAd);
        account.Give(Currency.GM, Economy.DailyShop.GemsPerAd);
        return new { success = true, Left = Left(Allowance.GemAd), GM = account.Balance(Currency.GM) };
    }
}
