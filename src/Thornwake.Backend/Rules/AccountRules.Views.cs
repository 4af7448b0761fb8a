/*
 * Shapes the account into the members that the client reads, changing nothing. Inventory and
 * UserData answer calls of their own, while PlayerData joins both with the heroes and is also what
 * some rules return after a change. Sequences such as Items are read only when AccountService
 * writes the answer, which it does before saving and within the same transaction. The energy
 * countdown relies on CatchUp having run first.
 */
namespace Thornwake.Backend;

// The account in the forms that the client reads.
internal sealed partial class AccountRules
{
    /// <summary>
    /// CatchUp leaves the energy mark less than one refill period behind now, so the wait is above
    /// zero and at most one period. With a period of 300 seconds and a mark 100.5 seconds old,
    /// 199.5 is rounded up to 200.
    /// </summary>
    public object Inventory() => new
    {
        currency = Currencies(),
        secondsToRecharge = new { EN = Math.Ceiling((account.EnergyCountedTo + RefillTime - now).TotalSeconds) },
        inventoryData = Items(),
    };

    public object UserData(Arguments request)
    {
        // The id only confirms whose data is meant; the account itself comes from the login, so no
        // other can be picked here.
        Refusal.Unless(request.Text("PlayFabId") == account.Id, "Not Your Account");
        return new { Data = UserData() };
    }

    /// <summary>
    /// Wraps a value as text, numbers included, in the form used for both user and hero data.
    /// </summary>
    private static object Entry(object value) => new { Value = $"{value}" };

    private object PlayerData() => new
    {
        success = true,
        currency = Currencies(),
        accountInfo = new { PlayFabId = account.Id, TitleInfo = new { DisplayName = ShownName() } },
        userData = UserData(),
        inventoryData = Items(),
        allCharacterData = account.Heroes.Select(hero => new
        {
            CharacterId = hero.InstanceId,
            Data = new
            {
                DataID = Entry(hero.CharacterId),
                Level = Entry(hero.Growth.Level),
                Grade = Entry(hero.Grade),
                ExpRate = Entry(hero.Growth.Rate(Economy.HeroExp)),
            },
        }),
    };

    /// <summary>
    /// Runs through the enum, so a currency added there shows up here without a change.
    /// </summary>
    private Dictionary<Currency, long> Currencies() => Enum.GetValues<Currency>().ToDictionary(code => code, account.Balance);

    private IEnumerable<object> Items() => account.Items.Select(item => new
    {
        ItemInstanceId = item.InstanceId,
        ItemId = $"{item.ItemId}",
        CustomData = new { level = $"{item.Level}", grade = item.Grade },
        RemainingUses = item.Count,
    });

    /// <summary>
    /// Values are gathered plain and wrapped by Entry at the end. Mail, missions and offers are
    /// already written out by Wire.Write, so they reach the client as text inside the answer and
    /// need parsing a second time. The chest and shop counts are uses left, not uses made.
    /// </summary>
    private Dictionary<string, object> UserData()
    {
        var values = new Dictionary<string, object>
        {
            ["clearedstage"] = account.ClearedStage,
            ["laststage"] = account.LastStage,
            ["Level"] = account.Growth.Level,
            ["Level1"] = account.StepsBought,
            ["Level2"] = account.AbilitiesTaken,
            ["ExpRate"] = account.Growth.Rate(Economy.AccountExp),
            ["lastActionTime"] = $"{now:s}Z",
            ["SelectCharacter"] = account.SelectedHero,
            ["Mail"] = Wire.Write(account.Mail.Select(MailView)),
            ["Mission"] = Wire.Write(account.Missions),
            ["DailyShopGemCount"] = Left(Allowance.GemAd),
            ["dailyShopRefreshCount"] = Left(Allowance.ShopRefresh),
            ["dailycoinCount"] = Left(Allowance.CoinAd),
            ["DailyShopGoldBuyItem"] = Wire.Write(account.Today.ForGold),
            ["DailyShopGemBuyItem"] = Wire.Write(account.Today.ForGems),
            ["normalChest"] = Left(Allowance.NormalChestAd),
            ["epicChest"] = Left(Allowance.EpicChestAd),
        };
        // TOTAL ends the loop and is no slot itself. An empty slot is listed with empty text, the
        // same text that takes an item off in UpdateUserData.
        for (var slot = EquipmentType.WEAPON; slot < EquipmentType.TOTAL; slot++)
        {
            values[slot.ToString()] = account.Worn.GetValueOrDefault(slot, "");
        }

        return values.ToDictionary(entry => entry.Key, entry => Entry(entry.Value));
    }

    /// <summary>
    /// Goods that stand for a currency get its reward type. The last case takes in both ordinary
    /// items and any currency not named above it.
    /// </summary>
    private object MailView(Letter letter) => new
    {
        Message = letter.Text,
        AttachedItems = letter.Goods.Select(goods => new
        {
            ItemType = Catalog.CurrencyOf(goods.Item) switch
            {
                Currency.GD => RewardItem.RewardType.Gold,
                Currency.GM => RewardItem.RewardType.Gem,
                Currency.NK => RewardItem.RewardType.NormalKey,
                Currency.EK => RewardItem.RewardType.EpicKey,
                _ => RewardItem.RewardType.Item,
            },
            ItemId = $"{goods.Item}",
            goods.Grade,
            Quantity = goods.Count,
        }),
        letter.ReceivedAt,
        Read = "false",
    };
}
