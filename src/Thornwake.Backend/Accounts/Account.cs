using System.Text.Json.Serialization;

namespace Thornwake.Backend;

/// <summary>All that is kept about one player; it is stored whole, as one document.</summary>
public sealed partial class Account
{
    public required string Id { get; init; }

    public required string Nickname { get; set; }

    public Dictionary<Currency, long> Balances { get; init; } = [];

    public List<OwnedItem> Items { get; init; } = [];

    /// <summary>The instance id in each slot that is not empty.</summary>
    public Dictionary<EquipmentType, string> Worn { get; init; } = [];

    public List<Hero> Heroes { get; init; } = [];

    public string SelectedHero { get; set; } = "";

    public Growth Growth { get; init; } = new();

    public int StepsBought { get; set; }

    public int AbilitiesTaken { get; set; }

    /// <summary>The highest stage id that may be started: the number of stages cleared.</summary>
    public int ClearedStage { get; set; }

    public int LastStage { get; set; }

    /// <summary>The moment up to which energy has been refilled; never later than the service's time.</summary>
    public DateTime EnergyCountedTo { get; set; }

    public Day Today { get; set; } = new();

    public Present? Present { get; set; }

    /// <summary>The run that was paid for and not yet reported.</summary>
    public Run? Run { get; set; }

    public List<Letter> Mail { get; init; } = [];

    public List<MissionData> Missions { get; init; } = [];

    /// <summary>The number in the newest instance id, so that none is used twice.</summary>
    public long LastSerial { get; set; }

    [JsonIgnore]
    public Catalog Catalog { get; internal set; } = null!;

    /// <summary>Adds a hero by its character id, at level 1.</summary>
    public Hero Unlock(int characterId)
    {
        Heroes.Add(new Hero { InstanceId = NewInstanceId(), CharacterId = characterId });
        return Heroes[^1];
    }

    private string NewInstanceId() => $"{Id}-{++LastSerial}";
}
