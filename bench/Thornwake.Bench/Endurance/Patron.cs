using Thornwake.Backend;

namespace Thornwake.Bench;

/// <summary>Changes an account's fortunes, so that every purchase is now within its means and now beyond them.</summary>
internal static class Patron
{
    private const int MostItems = 120;
    private const int StepsPerLevel = 3;
    private const int LevelsPerAbility = 5;

    public static void Visit(Account account, Random random)
    {
        var catalog = account.Catalog;
        foreach (var currency in catalog.Economy.CurrencyItems.Keys)
        {
            account.Balances[currency] = currency is Currency.GD or Currency.GM
                ? random.Pick(0, 150, 5000, 1_000_000, 1_000_000)
                : random.Pick(0, 2, 12, 30);
        }

        account.ClearedStage = random.OneIn(4) ? account.ClearedStage : catalog.Stages.Count;
        account.LastStage = random.Next(Math.Min(account.ClearedStage + 1, catalog.Stages.Count));
        account.Growth.Level = Math.Min(account.Growth.Level + random.Pick(0, 1, 4), catalog.Upgrades.Count);
        account.AbilitiesTaken = Math.Max(account.Growth.Level / LevelsPerAbility - random.Next(2), 0);

        // The talent page opens at the next step, so that puts the next ability in view too.
        account.StepsBought = Math.Max((account.Growth.Level - random.Next(1, 4)) * StepsPerLevel, 0);

        int[] goods = [.. catalog.Items.Keys.Where(id => catalog.CurrencyOf(id) is null)];
        foreach (int id in goods.Where(id => catalog.SlotOf(id) is null && random.OneIn(2)))
        {
            account.Give(id, random.Pick(1, 25, 200));
        }

        if (account.Items.Count < MostItems)
        {
            // Three of a kind can be merged.
            account.Give(random.Pick(goods), 3, random.Pick(Enum.GetValues<ItemGrade>()));
        }

        if (account.Mail.Count == 0)
        {
            account.Mail.Add(new(catalog.Economy.NewAccount.WelcomeText, catalog.Economy.NewAccount.WelcomeGoods, default));
        }
    }
}
