namespace Thornwake.Backend;

// What passing time does. A clock set back takes nothing, and a clock that ran ahead holds nothing back for long.
internal sealed partial class AccountRules
{
    private bool dayJustBegan;

    private TimeSpan RefillTime => TimeSpan.FromSeconds(Economy.Energy.RefillSeconds);

    private DateOnly Today => DateOnly.FromDateTime(now);

    /// <summary>Brings the account up to the present; every call begins with this.</summary>
    public void CatchUp()
    {
        BringBackMarks();
        RefillEnergy();
        if (Today > account.Today.Date)
        {
            dayJustBegan = true;
            account.Today = new Day { Date = Today };
            DrawOffers();
        }

        ListMissions();
    }

    private static DateTime Later(DateTime one, DateTime other) => one > other ? one : other;

    /// <summary>Brings back to now the marks that a clock running ahead has left in the future.</summary>
    /// <remarks>
    /// Each mark keeps what has been given against it, so this gives nothing at once; and the next point of energy, the
    /// next day and the next present then come within one period, rather than once the clock is that far ahead again.
    /// </remarks>
    private void BringBackMarks()
    {
        if (account.EnergyCountedTo > now)
        {
            account.EnergyCountedTo = now;
        }

        if (account.Today.Date > Today)
        {
            account.Today = account.Today.On(Today);
        }

        if (account.Present is { } present && present.ReadyAt > now + PresentTime)
        {
            account.Present = present with { ReadyAt = now + PresentTime };
        }
    }

    private void RefillEnergy()
    {
        long points = Math.Max(0, (now - account.EnergyCountedTo).Ticks / RefillTime.Ticks);
        account.EnergyCountedTo += TimeSpan.FromTicks(points * RefillTime.Ticks);
        account.Give(Currency.EN, Math.Clamp(FixedTerms.FullEnergy - account.Balance(Currency.EN), 0, points));
    }

    private void SpendEnergy(int amount)
    {
        // Time spent at the cap does not count towards the next point.
        if (account.Balance(Currency.EN) >= FixedTerms.FullEnergy)
        {
            account.EnergyCountedTo = Later(account.EnergyCountedTo, now);
        }

        account.Pay(Currency.EN, amount);
    }

    private int Left(Allowance allowance) => Math.Max(0, allowance switch
    {
        Allowance.EnergyAd => Economy.Energy.AdsPerDay,
        Allowance.EnergyForGems => FixedTerms.RefillPrices.Length,
        Allowance.GemAd or Allowance.ShopRefresh => FixedTerms.ShopUsesPerDay,
        Allowance.CoinAd => Economy.CoinPacks.AdsPerDay,
        Allowance.NormalChestAd => Economy.NormalChest.AdsPerDay,
        Allowance.EpicChestAd => Economy.EpicChest.AdsPerDay,
        _ => throw new ArgumentOutOfRangeException(nameof(allowance)),
    } - account.Today.Used.GetValueOrDefault(allowance));

    /// <summary>Counts one use and gives the number of those before it today.</summary>
    private int Use(Allowance allowance)
    {
        Refusal.Unless(Left(allowance) > 0, Reasons.DailyLimitReached);
        int earlier = account.Today.Used.GetValueOrDefault(allowance);
        account.Today.Used[allowance] = earlier + 1;
        return earlier;
    }
}
