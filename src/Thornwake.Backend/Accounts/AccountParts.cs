namespace Thornwake.Backend;

/// <summary>A piece of equipment or a stack of one other item.</summary>
public sealed class OwnedItem
{
    public required string InstanceId { get; init; }

    public required int ItemId { get; init; }

    public int Level { get; set; } = 1;

    public ItemGrade Grade { get; set; }

    public int Count { get; set; } = 1;
}

/// <summary>An unlocked character.</summary>
public sealed class Hero
{
    public required string InstanceId { get; init; }

    public required int CharacterId { get; init; }

    public Grade Grade { get; set; }

    public Growth Growth { get; init; } = new();
}

/// <summary>What is left of one calendar day's allowances and offers.</summary>
public sealed class Day
{
    /// <summary>In UTC.</summary>
    public DateOnly Date { get; init; }

    /// <summary>How often each allowance has been used.</summary>
    public Dictionary<Allowance, int> Used { get; init; } = [];

    public Offer ForGold { get; set; } = new(0, ItemGrade.Normal, 0, 0);

    public Offer ForGems { get; set; } = new(0, ItemGrade.Normal, 0, 0);

    /// <summary>The same uses and offers, counted as another day's.</summary>
    public Day On(DateOnly date) => new() { Date = date, Used = Used, ForGold = ForGold, ForGems = ForGems };
}

/// <summary>Something that may be done only so often each day.</summary>
public enum Allowance
{
    EnergyAd,
    EnergyForGems,
    GemAd,
    CoinAd,
    ShopRefresh,
    NormalChestAd,
    EpicChestAd,
}

/// <summary>A slot of the daily shop; its count is 0 once it is bought.</summary>
public sealed record Offer(int Id, ItemGrade Grade, int Price, int Count);

/// <summary>The present that is on its way.</summary>
public sealed record Present(Goods Goods, DateTime ReadyAt);

/// <summary>A run in progress.</summary>
public sealed record Run(int Stage, bool Resurrected = false);

/// <summary>A mail, with a section of text for each language.</summary>
public sealed record Letter(string Text, Goods[] Goods, DateTime ReceivedAt);
