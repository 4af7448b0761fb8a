namespace Thornwake.Backend;

/// <summary>Every price, odds, limit and curve that no table holds; its source file explains each value.</summary>
public sealed record Economy
{
    public const string Path = "economy";

    public required Dictionary<Currency, int> CurrencyItems { get; init; }

    public required NewAccountTerms NewAccount { get; init; }

    public required EnergyTerms Energy { get; init; }

    public required ChestTerms NormalChest { get; init; }

    public required ChestTerms EpicChest { get; init; }

    public required int TenChestGems { get; init; }

    public required CoinPackTerms CoinPacks { get; init; }

    public required DailyShopTerms DailyShop { get; init; }

    public required PresentTerms Present { get; init; }

    public required RunTerms Runs { get; init; }

    public required ExpCurve AccountExp { get; init; }

    public required ExpCurve HeroExp { get; init; }

    public required int NicknameLength { get; init; }
}

/// <summary>The balances of an account, under the codes that go over the wire.</summary>
public enum Currency
{
    /// <summary>Gold.</summary>
    GD,

    /// <summary>Gems.</summary>
    GM,

    /// <summary>Energy.</summary>
    EN,

    /// <summary>Keys to the normal chest.</summary>
    NK,

    /// <summary>Keys to the epic chest.</summary>
    EK,
}

/// <summary>An amount of an item, or of the currency that the item stands for.</summary>
public sealed record Goods
{
    public required int Item { get; init; }

    public int Count { get; init; } = 1;

    public ItemGrade Grade { get; init; }
}

/// <summary>A straight rise in the experience that each level takes.</summary>
public sealed record ExpCurve
{
    public required int First { get; init; }

    public required int Step { get; init; }

    /// <summary>The price of experience that is bought instead of earned.</summary>
    public required int GoldPerPoint { get; init; }

    public int ToLeave(int level) => First + Step * (level - 1);
}
