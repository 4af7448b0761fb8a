using SOTable;

namespace Thornwake.Game;

/// <summary>The base stats of one character type, by parameter index and level.</summary>
public sealed class BatttleParamerterToken
{
    private readonly Dictionary<int, Dictionary<int, BattleParameter>> battleParameters = [];

    /// <summary>The highest level of the type, over all its indices.</summary>
    public int maxLevel { get; private set; }

    public void InsertBattleParamerter(int index, BattleParameter parameter)
    {
        maxLevel = Math.Max(maxLevel, parameter.Level);
        battleParameters.TryAdd(index, []);
        datamanager.AddUnique(battleParameters[index], parameter.Level, parameter, "Table/battleparameter");
    }

    /// <summary>A level without a row falls back to <see cref="maxLevel"/>.</summary>
    public BattleParameter? GetBattleParameter(int index, int level) => battleParameters.TryGetValue(index, out var rows)
        ? rows.GetValueOrDefault(level) ?? rows.GetValueOrDefault(maxLevel)
        : null;
}
