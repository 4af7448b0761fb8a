using SOTable;
using CharacterType = SOTable.CharacterInfo.eType;

namespace Thornwake.Game;

public static partial class datamanager
{
    [field: PerRun]
    public static Dictionary<CharacterType, BatttleParamerterToken> characterBattleParameter { get; } = [];

    /// <summary>By equipment part, then by the level that is being left.</summary>
    [field: PerRun]
    public static Dictionary<ItemInfo.eEquipType, Dictionary<int, ItemLevelUpInfo>> itemLevelUpInfo { get; } = [];

    /// <summary>A character's base stats at a level; null when its type or index has none.</summary>
    public static BattleParameter? GetBattleParameter(SOTable.CharacterInfo character, int level) =>
        characterBattleParameter.GetValueOrDefault(character.Type)
            ?.GetBattleParameter(character.BattleParameterIndex, level);

    public static void BuildItemLvUp()
    {
        itemLevelUpInfo.Clear();
        foreach (var row in itemlevelupTable.GetItemLevelupInfoAll().Values)
        {
            var part = ByName<ItemInfo.eEquipType>(row.EquipMentPart);
            itemLevelUpInfo.TryAdd(part, []);
            AddUnique(itemLevelUpInfo[part], row.ItemLevel, new(row.NeedItem, row.Count, row.Gold), "Table/itemlvup");
        }
    }

    public static void BuildBattleParameter()
    {
        characterBattleParameter.Clear();
        foreach (var row in battleparameter.GetBattleParameterAll().Values)
        {
            var type = ByName<CharacterType>(row.Grade);
            characterBattleParameter.TryAdd(type, new());
            characterBattleParameter[type].InsertBattleParamerter(row.PrameterIndex, row);
        }
    }

    /// <summary>Converts between enumerations that share member names but not numbers.</summary>
    public static T ByName<T>(Enum member)
        where T : struct, Enum => Enum.Parse<T>(member.ToString());
}
