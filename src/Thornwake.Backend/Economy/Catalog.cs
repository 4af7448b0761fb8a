using SOTable;

namespace Thornwake.Backend;

/// <summary>The service's own copy of the economy and the tables, which it may read on any thread.</summary>
public sealed class Catalog(IContentSource content)
{
    public Economy Economy { get; } = Read<Economy>(content, Economy.Path);

    public GlyphCoverage Glyphs { get; } = Read<GlyphCoverage>(content, GlyphCoverage.Path);

    public IReadOnlyDictionary<int, ItemInfo> Items { get; } =
        Rows<ItemInfo>(content, nameof(items)).ToDictionary(item => item.id);

    public IReadOnlyDictionary<int, StageInfo> Stages { get; } =
        Rows<StageInfo>(content, nameof(stage)).ToDictionary(stage => stage.id);

    public IReadOnlyDictionary<int, SOTable.CharacterInfo> Characters { get; } =
        Rows<SOTable.CharacterInfo>(content, nameof(characters)).ToDictionary(character => character.id);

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

    private static T Read<T>(IContentSource content, string path) => AssetJson.Read<T>(
        content.Read(path + Assets.JsonExtension) ?? throw new InvalidDataException($"The content lacks {path}."));
}
