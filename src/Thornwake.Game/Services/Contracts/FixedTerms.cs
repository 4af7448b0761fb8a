namespace Thornwake.Game;

/// <summary>The terms that no answer carries, so that the screens and the account service must both know them.</summary>
public static class FixedTerms
{
    /// <summary>Energy comes back up to this; ads, gems and rewards may take it higher.</summary>
    public const int FullEnergy = 30;

    public const int PresentSeconds = 1800;

    /// <summary>Of the daily shop's refreshes, and of its ads for gems.</summary>
    public const int ShopUsesPerDay = 3;

    public const int ChestsInBundle = 10;

    /// <summary>So many tokens unlock a hero, or raise its grade.</summary>
    public const int HeroTokens = 20;

    public const int ResurrectionGems = 100;

    // Of the talents.
    public const int StepsPerLevel = 3;
    public const int LevelsPerAbility = 5;

    /// <summary>In gems: one for each refill of energy that a day allows, from the first.</summary>
    public static ReadOnlySpan<int> RefillPrices => [100, 200, 300];
}
