/*
 * Translates the service's loosely shaped answers into typed fields of PlayerInfo, through
 * extension methods that the client calls with the matching part of an answer. Most values go
 * through Take or a fallback, so a missing one leaves the mirrored value as it was; mail and
 * missions are instead emptied and rebuilt. A full refresh uses nearly all of these readers, while
 * smaller calls reuse single ones, such as ReadDailyShop after a shop refresh.
 */
using System.Text.Json;

namespace Thornwake.Game;

/// <summary>Copies the parts of the service's answers into the account's mirror.</summary>
internal static class PlayerDataReader
{
    private const int NormalChest = (int)GotChaInfo.Type.NORMAL;
    private const int EpicChest = (int)GotChaInfo.Type.EPIC;

    public static void ReadCurrencies(this PlayerInfo account, Reply currency)
    {
        Take(ref account.gem, currency["GM"].Long);
        Take(ref account.coin, currency["GD"].Long);
        Take(ref account.energy, currency["EN"].Int);
        Take(ref account.gotChaInfo[NormalChest].keyCount, currency["NK"].Int);
        Take(ref account.gotChaInfo[EpicChest].keyCount, currency["EK"].Int);
    }

    /// <summary>
    /// Each entry of the user data is an object whose content sits under "Value", which the local
    /// helpers unwrap. Absent mail or missions empty their lists, unlike the other parts, so pass
    /// this only a full set of user data.
    /// </summary>
    public static void ReadUserData(this PlayerInfo account, Reply data)
    {
        Reply Value(string key) => data[key]["Value"];

        // Reads like Value, but also logs the entry in debug builds.
        int? Counter(string key)
        {
            Trace("UserData:", data[key].Text);
            return Value(key).Int;
        }

        // Missing and negative numbers are both ignored, so the stage stays at zero or above once
        // it is so.
        if (Value("clearedstage").Int is >= 0 and int cleared)
        {
            account.clearedStage = cleared;
            Log.Trace($"Stage:{cleared}");
        }

        if (Value("laststage").Int is >= 0 and int last)
        {
            account.lastStage = last;
            Log.Trace($"Last Stage:{last}");
        }

        // The first key has no digit here, although AccountLevelUp reads the same level as
        // "Level0" from its own answer.
        Take(ref account.accountLevels[0], Value("Level").Int);
        Take(ref account.accountLevels[1], Value("Level1").Int);
        Take(ref account.accountLevels[2], Value("Level2").Int);
        Take(ref account.accountExpRate, Value("ExpRate").Float);
        if (Value("lastActionTime").UtcTime is { } time)
        {
            Take(ref account.lastActionTime, time, "Last ActionTime:");
            account.HeardTime(time);
        }

        account.selectedCharacter = Value("SelectCharacter").Text ?? account.selectedCharacter;
        account.ReadEquipment(data);
        account.ReadMail(Value("Mail").Text);
        account.ReadMissions(Value("Mission").Text);
        account.ReadDailyShop(
            Counter("DailyShopGemCount"), Counter("dailyShopRefreshCount"),
            Value("DailyShopGoldBuyItem"), Value("DailyShopGemBuyItem"));
        Take(ref account.dailycoinCount, Counter("dailycoinCount"), "dailycoinCount:");
        Take(ref account.gotChaInfo[NormalChest].adCount, Counter("normalChest"));
        Take(ref account.gotChaInfo[EpicChest].adCount, Counter("epicChest"));
    }

    public static void ReadEquipment(this PlayerInfo account, Reply data)
    {
        // The enum names are the keys, the same ones that UpdateEquipmentInfo writes. Renaming a
        // member would cut the link to slots already stored.
        for (var slot = EquipmentType.WEAPON; slot < EquipmentType.TOTAL; slot++)
        {
            account.EquipMents[(int)slot] = data[slot.ToString()]["Value"].Text ?? account.EquipMents[(int)slot];
        }
    }

    /// <summary>
    /// The three tokens have fixed places: 0 for the ad offer, 1 for the offer paid in coins and 2
    /// for the one paid in gems. Each is updated only if its own part is present.
    /// </summary>
    public static void ReadDailyShop(this PlayerInfo account, int? gemAds, int? refreshes, Reply forGold, Reply forGems)
    {
        if (gemAds is { } left)
        {
            account.dailyShopTokens[0].type = DailyShopToken.Type.Ad;
            account.dailyShopTokens[0].count = left;
        }

        Take(ref account.dailyShopRefreshCount, refreshes, "DailyShopRefreshCount:");
        ReadOffer(account.dailyShopTokens[1], DailyShopToken.Type.Coin, forGold);
        ReadOffer(account.dailyShopTokens[2], DailyShopToken.Type.Gem, forGems);
    }

    /// <summary>Inserts every item that has its two ids; an unknown grade reads as the lowest.</summary>
    public static void ReadItems(this PlayerInfo account, Reply items)
    {
        // Adds without clearing. A full refresh empties the inventory beforehand so that items
        // that are gone disappear; GetVirtualCurrency does not.
        foreach (var item in items.Elements)
        {
            if (item["ItemInstanceId"].Text is { } instanceID && item["ItemId"].Int is { } itemID)
            {
                // An item without custom data reads as level 1 and grade Normal, and one without
                // "RemainingUses" counts as a single piece.
                int level = item["CustomData"]["level"].Int ?? 1;
                var grade = Reply.ParseMember<ItemGrade>(item["CustomData"]["grade"].Text) ?? ItemGrade.Normal;
                account.InsertItem(instanceID, itemID, level, (int)grade, item["RemainingUses"].Int ?? 1);
                Log.Trace($"{itemID},Custom Level:{level},Grade:{grade}");
            }
        }
    }

    public static void ReadCharacters(this PlayerInfo account, Reply characters)
    {
        foreach (var character in characters.Elements)
        {
            Reply Value(string key) => character["Data"][key]["Value"];

            if (character["CharacterId"].Text is { } instanceID)
            {
                // The grade may arrive with quotation marks inside the text; they are stripped
                // because "Normal" with its quotes would not match the member's name.
                var grade = Reply.ParseMember<Grade>(Value("Grade").Text?.Replace("\"", "")) ?? Grade.Normal;
                float expRate = Value("ExpRate").Float ?? 0f;
                Log.Trace($"EXPRATE:{expRate}");
                account.SetCharacterInfo(instanceID, Value("DataID").Int ?? 0, Value("Level").Int ?? 1, grade, expRate);
            }
        }
    }

    /// <summary>
    /// Reads an offer written as alternating keys and values. The pieces Id, 12, Price, 300 set
    /// itemId to 12 and price to 300, while grade and count keep their values.
    /// </summary>
    private static void ReadOffer(DailyShopToken token, DailyShopToken.Type type, Reply offer)
    {
        if (!offer.IsPresent)
        {
            return;
        }

        var pieces = offer.Pieces;
        int? Number(string key) => PlayFabManager.GetValue(pieces, key) is { } text ? Common.ParseInt(text) : null;

        token.type = type;
        Take(ref token.itemId, Number("Id"), "ID:");
        Take(ref token.grade, Reply.ParseMember<ItemGrade>(PlayFabManager.GetValue(pieces, "Grade")), "Grade:");
        Take(ref token.price, Number("Price"), "Price:");
        Take(ref token.count, Number("Count"), "Count:");
    }

    private static void ReadMail(this PlayerInfo account, string? json)
    {
        // Cleared before anything is parsed, so missing or malformed mail leaves an empty list and
        // not the previous one.
        account.postDatas.Clear();
        if (json is null)
        {
            return;
        }

        // One null entry rejects the whole list, which keeps PostData from being built on null.
        if (ReadWrapped<MailRoot>("Mails", json)?.Mails is { } mails && mails.TrueForAll(mail => mail is not null))
        {
            account.postDatas.AddRange(mails.Select(mail => new PostData(mail)));
        }
        else
        {
            Log.Info("MailDatas:NULL");
        }
    }

    private static void ReadMissions(this PlayerInfo account, string? json)
    {
        account.missionDatas.Clear();
        if (json is null)
        {
            return;
        }

        // The same rule as for mail: the list is taken whole or not at all.
        if (ReadWrapped<MissionRoot>("Missions", json)?.Missions is { } list && list.TrueForAll(one => one is not null))
        {
            account.missionDatas.AddRange(list);
        }
        else
        {
            Log.Info("Mission:NULL");
        }
    }

    /// <summary>
    /// The stored text is a bare value, while T expects it under a named member, so it is wrapped
    /// first: [] with "Mails" becomes an object whose Mails is an empty array. Malformed JSON gives
    /// null, which the callers log and treat as no data.
    /// </summary>
    private static T? ReadWrapped<T>(string member, string json)
        where T : class
    {
        string wrapped = $"{{\n\t\"{member}\": {json}\n}}";
        Log.Trace(wrapped);
        try
        {
            return JsonSerializer.Deserialize<T>(wrapped, AssetJson.Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Writes through the reference only when there is a value. Zero is a value and overwrites;
    /// only null keeps the field.
    /// </summary>
    private static void Take<T>(ref T field, T? value, string? logLabel = null)
        where T : struct
    {
        field = value ?? field;
        Trace(logLabel, value);
    }

    /// <summary>
    /// Calls to this are left out of builds without DEBUG, along with the evaluation of their
    /// arguments, so an argument must not have an effect that the program needs.
    /// </summary>
    [System.Diagnostics.Conditional("DEBUG")]
    private static void Trace(string? label, object? value)
    {
        if (label is not null && value is not null)
        {
            Log.Trace($"{label}{value}");
        }
    }
}
