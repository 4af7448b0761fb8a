using System.Text.Json;
using SOTable;

namespace Thornwake.Backend;

/// <summary>The service's own copy of the economy and the tables, which it may read on any thread.</summary>
public sealed class Catalog(IContentSource content)
{
    public Economy Economy { get; } = Read<Economy>(content, Economy.Path);

    public GlyphCoverage Glyphs { get; } = Read<GlyphCoverage>(content, GlyphCoverage.Path);

    public IReadOnlyDictionary<int, ItemInfo> Items { get; } =
        Keyed<ItemInfo>(content, nameof(items), item => item.id);

    public IReadOnlyDictionary<int, StageInfo> Stages { get; } =
        Keyed<StageInfo>(content, nameof(stage), stage => stage.id);

    public IReadOnlyDictionary<int, SOTable.CharacterInfo> Characters { get; } =
        Keyed<SOTable.CharacterInfo>(content, nameof(characters), character => character.id);

    /// <summary>By level, from 1.</summary>
    public IReadOnlyList<AccountUpgradeInfo> Upgrades { get; } =
        [.. Rows<AccountUpgradeInfo>(content, nameof(accountupgrade)).OrderBy(upgrade => upgrade.level)];

    public IReadOnlyList<ItemLevelupInfo> LevelCosts { get; } = Rows<ItemLevelupInfo>(content, nameof(itemlvup));

    public IReadOnlyList<CraftInfo> Recipes { get; } = Rows<CraftInfo>(content, nameof(craft));

    public IReadOnlyList<MissionInfo> Missions { get; } = Rows<MissionInfo>(content, nameof(mission));

    public IReadOnlyList<QuestInfo> Quests { get; } = Rows<QuestInfo>(content, nameof(quest));

    public IReadOnlyList<RewardInfo> Rewards { get; } = Rows<RewardInfo>(content, nameof(rewarddata));

    /// <summary>The balance that an item stands for; null for one that goes into the inventory.</summary>
    public Currency? CurrencyOf(int itemId) => Economy.CurrencyItems
        .Where(entry => entry.Value == itemId).Select(entry => (Currency?)entry.Key).FirstOrDefault();

    /// <summary>Where an item is worn; null unless it is equipment.</summary>
    public EquipmentType? SlotOf(int itemId) => Items.GetValueOrDefault(itemId) is { Type: ItemInfo.eType.EquipMent } item
        ? Enum.Parse<EquipmentType>(item.EquipMentPart.ToString())
        : null;

    /// <summary>Whether a battle can hand this item out, as a drop or for a quest.</summary>
    public bool IsWonInBattle(int itemId) => Items.GetValueOrDefault(itemId)?.ItemRate > 0 ||
        Quests.Any(quest => quest.reward.Chunk(2).Any(pair => pair[0] == itemId));

    private static T[] Rows<T>(IContentSource content, string table) => Read<T[]>(content, $"Table/{table}");

    /// <exception cref="ContentFailure">Two rows have one key.</exception>
    private static Dictionary<int, T> Keyed<T>(IContentSource content, string table, Func<T, int> key)
    {
        var rows = Rows<T>(content, table);
        return rows.DistinctBy(key).Count() == rows.Length
            ? rows.ToDictionary(key)
            : throw new ContentFailure($"Table/{table}{Assets.JsonExtension}");
    }

    /// <exception cref="ContentFailure">The resource is missing or cannot be read.</exception>
    private static T Read<T>(IContentSource content, string path)
    {
        string file = path + Assets.JsonExtension;
        try
        {
            return AssetJson.Read<T>(content.Read(file) ?? throw new InvalidDataException("it is missing"));
        }
        catch (Exception error) when (error is InvalidDataException or JsonException or IOException)
        {
            throw new ContentFailure(file, error);
        }
    }
}
