namespace Thornwake.Game;

/// <summary>What watching an ad earns; also the index of its ad unit.</summary>
public enum AdReward
{
    Energy,
    Resurrection,
    Gems,
    DailyShopRefresh,
    NormalChest,
    EpicChest,
    Coins,
    AblityReRoll,
}
