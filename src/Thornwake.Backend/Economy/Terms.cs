namespace Thornwake.Backend;

/// <summary>What an account begins with.</summary>
public sealed record NewAccountTerms
{
    public required string Nickname { get; init; }

    public required int Hero { get; init; }

    public required int Weapon { get; init; }

    public required Goods[] Goods { get; init; }

    public required string WelcomeText { get; init; }

    public required Goods[] WelcomeGoods { get; init; }
}

/// <summary>How energy is spent and comes back.</summary>
public sealed record EnergyTerms
{
    public required int RefillSeconds { get; init; }

    public required int RunCost { get; init; }

    public required int AdRefill { get; init; }

    public required int AdsPerDay { get; init; }

    public required int GemRefill { get; init; }
}

/// <summary>What a kind of chest costs and holds.</summary>
public sealed record ChestTerms
{
    public required int Gems { get; init; }

    public required int AdsPerDay { get; init; }

    public required int[] Items { get; init; }

    /// <summary>A weight for each grade, from the lowest.</summary>
    public required int[] GradeOdds { get; init; }
}

/// <summary>The pack of gold for an ad, and the two for gems.</summary>
public sealed record CoinPackTerms
{
    public required int AdGold { get; init; }

    public required int AdsPerDay { get; init; }

    public required int SmallGold { get; init; }

    public required int SmallGems { get; init; }

    public required int LargeGold { get; init; }

    public required int LargeGems { get; init; }
}

/// <summary>The daily shop's three slots and its refresh.</summary>
public sealed record DailyShopTerms
{
    public required int GemsPerAd { get; init; }

    public required OfferTerms[] ForGold { get; init; }

    public required OfferTerms[] ForGems { get; init; }
}

/// <summary>A kind of daily offer: one of some items, at a price.</summary>
public sealed record OfferTerms
{
    public required int[] Items { get; init; }

    public int Count { get; init; } = 1;

    public ItemGrade Grade { get; init; }

    public required int Price { get; init; }
}

/// <summary>What the present may be.</summary>
public sealed record PresentTerms
{
    public required Goods[] Goods { get; init; }
}

/// <summary>What a run earns beyond its stage's reward, and the most that its report may claim.</summary>
public sealed record RunTerms
{
    public required float GoldPerKill { get; init; }

    public required float ExpPerKill { get; init; }

    public required int KillsPerSpoil { get; init; }

    public required int MostSpoils { get; init; }

    public required int[] Spoils { get; init; }

    public required int MostGold { get; init; }

    public required int MostKills { get; init; }

    public required int MostItems { get; init; }
}
