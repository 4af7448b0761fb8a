namespace Thornwake.Game;

/// <summary>The functions that the account service runs, under the names that go over the wire.</summary>
public enum CloudFunction
{
    getAllPlayerData,
    startShortReward,
    checkShortReward,
    getShortReward,
    gotcha,
    BuyChest10,
    CraftItem,
    MergeItem,
    UpgradeItemLevel,
    levelUp0,
    levelUp1,
    levelUp2,
    refreshDailyshop,
    BuyDailyShopItem,
    BuyCoin,
    buyRechargeEnergy,
    watchAdToRechargeGM,
    watchAdToRechargeEnergy,
    getMissionReward,
    readAndDeleteMessage,
    gameStart,
    buyResurrection,
    stageClear,
    selectCharacter,
    unlockCharacter,
    levelupCharacter,
    levelupMaxCharacter,
}
