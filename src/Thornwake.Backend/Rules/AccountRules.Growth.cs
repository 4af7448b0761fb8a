/*
 * Sells account levels, steps and abilities, and raises heroes by gold or tokens. StepsBought and
 * AbilitiesTaken each say which purchase comes next, and ReachedUpgrade turns that into a table
 * row, refusing if the account's level is too low. Account and hero levels share BuyLevel, which
 * differs only in the growth, curve and cap passed in.
 */
using SOTable;

namespace Thornwake.Backend;

// The account's levels and upgrades, and the heroes.
internal sealed partial class AccountRules
{
    private long Gold => account.Balance(Currency.GD);

    private object BuyAccountLevel()
    {
        BuyLevel(account.Growth, Economy.AccountExp, Catalog.Upgrades.Count);
        return new { success = true, Level0 = account.Growth.Level, Gold };
    }

    private object BuyStep()
    {
        // With 3 steps to a level, 7 bought would give levelsDone 2 and step 1: the second price
        // in level 3's row.
        var (levelsDone, step) = Math.DivRem(account.StepsBought, FixedTerms.StepsPerLevel);
        account.Pay(Currency.GD, ReachedUpgrade(levelsDone + 1).albityPrice[step]);
        return new { success = true, Level1 = ++account.StepsBought, Gold };
    }

    private object BuyLevelAbility()
    {
        var upgrade = ReachedUpgrade((account.AbilitiesTaken + 1) * FixedTerms.LevelsPerAbility);
        Refusal.Unless(upgrade.levelablity > AccountUpgradeInfo.eLevelAbliry.NONE, Reasons.MaxLevel);
        account.Consume(upgrade.needitem, upgrade.itemcount);
        return new { success = true, Level2 = ++account.AbilitiesTaken, Gold };
    }

    private AccountUpgradeInfo ReachedUpgrade(int level)
    {
        // Checked first, so that running past the table's end reports the maximum and not a level
        // the account could still reach.
        Refusal.Unless(level <= Catalog.Upgrades.Count, Reasons.MaxLevel);
        Refusal.Unless(level <= account.Growth.Level, Reasons.AccountLevelNotEnough);
        return Catalog.Upgrades[level - 1];
    }

    private object SelectHero(Arguments arguments)
    {
        account.SelectedHero = OwnedHero(arguments.Text("CharacterId")).InstanceId;
        return new { success = true, SelectCharacter = account.SelectedHero };
    }

    private object SpendTokens(Arguments arguments)
    {
        int id = arguments.Number("CharacterId", least: 1);
        var token = Catalog.Items.Values.FirstOrDefault(item => item.TargetCharacter == id) ??
            throw new Refusal("Character Not Found");
        account.Consume(token.id, FixedTerms.HeroTokens);
        if (account.Heroes.Find(owned => owned.CharacterId == id) is { } hero)
        {
            Refusal.Unless(hero.Grade < Grade.Unique, Reasons.MaxGrade);
            hero.Grade++;
        }
        else
        {
            account.Unlock(id);
        }

        return Succeeded;
    }

    /// <summary>Buys one level, and then as many more as the gold allows.</summary>
    private object BuyHeroLevels(Arguments arguments, int most)
    {
        var hero = OwnedHero(arguments.Text("CharacterId"));
        var (growth, curve, highest) = (hero.Growth, Economy.HeroExp, HighestLevel(hero));
        do
        {
            // The first purchase may throw, which tells the player why nothing was bought; the
            // loop's condition tests cap and gold beforehand, so later ones end quietly.
            BuyLevel(growth, curve, highest);
        }
        while (--most > 0 && growth.Level < highest && growth.PriceOfNext(curve) <= Gold);

        return new { success = true, growth.Level };
    }

    private void BuyLevel(Growth growth, ExpCurve curve, int highest)
    {
        Refusal.Unless(growth.Level < highest, Reasons.MaxLevel);
        // Gathered experience lowers the price: 30 of 100 points at 2 gold each leaves 140 to pay.
        // It is used up by that, hence the reset to 0, and payment comes first because the price
        // depends on the old level.
        account.Pay(Currency.GD, growth.PriceOfNext(curve));
        growth.Level++;
        growth.Exp = 0;
    }

    private Hero OwnedHero(string instanceId) =>
        account.Heroes.Find(hero => hero.InstanceId == instanceId) ?? throw new Refusal("Character Not Found");

    private int HighestLevel(Hero hero) => Catalog.Characters[hero.CharacterId].MaxLevel[(int)hero.Grade];
}
