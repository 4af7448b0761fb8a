/*
 * Describes the stages, one row each: the map and wave script to use, the rewards and the bounds.
 * The table is keyed by id, which is separate from the index shown to the player, and
 * datamanager.Load fills it from the stage file.
 */
namespace SOTable;

/// <summary>A stage.</summary>
public sealed class StageInfo : TableRecord
{
    [TableKey]
    public int id { get; init; }

    /// <summary>The number shown before the name.</summary>
    public int index { get; init; }

    /// <summary>
    /// IconSet is joined to its slash here, whereas the Folder constants below are passed as they
    /// stand.
    /// </summary>
    [ResourcePath(Thornwake.Game.StageCoverFlow.IconSet + "/")]
    public string Icon { get; init; } = "";

    /// <summary>The base map.</summary>
    [ResourcePath(Thornwake.Game.MapFile.Folder)]
    public string FileName { get; init; } = "";

    [ResourcePath(Thornwake.Game.WaveScript.Folder)]
    public string WaveFileName { get; init; } = "";

    [Translated]
    public string Name { get; init; } = "";

    public int ClearAccountExp { get; init; }

    public int ClearCharExp { get; init; }

    public int RewardGold { get; init; }

    public int RewardGroup { get; init; }

    public int RewardGroupCnt { get; init; }

    /// <summary>In tiles, 0 or less for no bound.</summary>
    public int width { get; init; }

    /// <summary>In tiles, 0 or less for no bound.</summary>
    public int height { get; init; }

    /// <summary>
    /// Starts as NoMap, as do the two names below, so a row that sets none holds that marker
    /// instead of null.
    /// </summary>
    public string SideName { get; init; } = Thornwake.Game.InfinityWorld.NoMap;

    public string UpDownName { get; init; } = Thornwake.Game.InfinityWorld.NoMap;

    public string DiagonalName { get; init; } = Thornwake.Game.InfinityWorld.NoMap;

    public int yPosition { get; init; }
}

/// <summary>The table of <see cref="StageInfo"/>.</summary>
public sealed class stage : Table<int, StageInfo>
{
    public StageInfo? GetStageInfo(int id) => Get(id);

    public Dictionary<int, StageInfo> GetStageInfoAll() => All;

    public Dictionary<int, StageInfo> SetDicStageInfo() => SetDic();
}
