namespace Thornwake.Game;

/// <summary>The account service's reasons for a refusal that the screens tell apart.</summary>
public static class Reasons
{
    public const string EnergyNotEnough = "Energy Not Enough";
    public const string GoldNotEnough = "Gold Not Enough";
    public const string GemNotEnough = "Gem Not Enough";
    public const string ItemNotEnough = "Item Not Enough";
    public const string AccountLevelNotEnough = "Account Level Not Enough";
    public const string MaxLevel = "Max Level";
    public const string MaxGrade = "Max Grade";
    public const string DailyLimitReached = "Daily Limit Reached";
    public const string SoldOut = "Sold Out";
    public const string OfferExpired = "Offer Expired";
    public const string NameNotDrawn = "Name Not Drawn";
    public const string NameNotSeen = "Name Not Seen";
}
