using System.Globalization;

namespace Thornwake.Game;

// The times until the next day, the next point of energy and the next present, and the requests when they are up.
public sealed partial class lobbymode
{
    private const string Hours = @"hh\:mm\:ss";
    private const string Minutes = @"mm\:ss";

    private Label energyLeftTime = null!;
    private Label lastLoginRewardTime = null!;
    private Label dailyshopLeftTime = null!;

    private static void ShowTime(Label label, TimeSpan time, string format)
    {
        Span<char> text = stackalloc char[format.Length];
        time.TryFormat(text, out int length, format, CultureInfo.InvariantCulture);
        label.SetText(text[..length]);
    }

    private void LoadCountdowns()
    {
        energyLeftTime = lobby.Require<Label>(Parts.EnergyLeftTime);
        lastLoginRewardTime = Errands.Require<Label>(ErrandParts.PresentTime);
        dailyshopLeftTime = DailyShop.Require<Label>(DailyShopParts.LeftTime);
    }

    private void UpdateDailyReset()
    {
        // The service's own time: it ends its day then, whatever the computer's clock has been set to since.
        var now = Account.ServiceNow;
        var day = Account.lastActionTime.Date;
        if (day == DateTime.MaxValue.Date)
        {
            // No day follows the calendar's last, and the service keeps no account at such a time.
            ShowTime(dailyshopLeftTime, TimeSpan.Zero, Hours);
            return;
        }

        var left = (day < now ? day.AddDays(1) : day) - now;
        ShowTime(dailyshopLeftTime, left, Hours);
        if (left <= TimeSpan.Zero)
        {
            Client.GetAllPlayerData();
            Account.lastActionTime = day.AddDays(1.5);
        }
    }

    private void UpdateEnergy()
    {
        bool isRefilling = Account.energy < FixedTerms.FullEnergy;
        float left = isRefilling ? Account.secondLeftToRefreshEnergy : 0f;
        ShowTime(energyLeftTime, TimeSpan.FromSeconds(MathF.Max(left, 0f)), Minutes);
        if (left < 0f && Client.isLogined)
        {
            Client.GetVirtualCurrency();
        }
    }

    private void UpdatePresent()
    {
        if (Account.cycleRewardLastTime < 0f)
        {
            return;
        }

        double left = Account.cycleRewardLastTime - Clock.RealTime + FixedTerms.PresentSeconds;
        ShowTime(lastLoginRewardTime, TimeSpan.FromSeconds(Math.Max(left, 0)), Minutes);
        if (left < 0 && !Account.isCheckedcycleReward)
        {
            Client.checkShortReward();
        }
    }
}
