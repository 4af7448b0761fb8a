/*
 * Holds the items that stages can give as rewards, one row each, filled by datamanager.Load from
 * the rewarddata file.
 */
namespace SOTable;

/// <summary>One item of a stage's reward group.</summary>
public sealed class RewardInfo : TableRecord
{
    [TableKey]
    public int id { get; init; }

    /// <summary>
    /// Not the key, so several rows can share one group.
    /// </summary>
    public int group { get; init; }

    [KeyOf(typeof(items))]
    public int itemid { get; init; }

    public int count { get; init; }

    public int rate { get; init; }
}

/// <summary>The table of <see cref="RewardInfo"/>.</summary>
public sealed class rewarddata : Table<int, RewardInfo>
{
    public RewardInfo? GetRewardInfo(int id) => Get(id);

    public Dictionary<int, RewardInfo> GetRewardInfoAll() => All;

    public Dictionary<int, RewardInfo> SetDicRewardInfo() => SetDic();
}
