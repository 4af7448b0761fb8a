using SOTable;

namespace Thornwake.Game;

/// <summary>The account as the service last reported it.</summary>
public sealed partial class PlayerInfo
{
    public static readonly int[] CharacterIds = [100, 200, 201];

    public long coin;
    public int energy;
    public long gem;
    public float secondLeftToRefreshEnergy = 300f;

    /// <summary>The real time at which the present was last collected; -1 before the first.</summary>
    public float cycleRewardLastTime = -1f;

    public bool isCheckedcycleReward;
    public int cycleRewardItem = -1;
    public int cycleRewardItemCount;
    public string nickname = "Player";
    public int clearedStage;
    public int lastStage;
    public int currentStage;

    /// <summary>The instance id of the selected character.</summary>
    public string? selectedCharacter;

    public int dailyShopRefreshCount;

    /// <summary>Progress to the next account level, 0 to 1.</summary>
    public float accountExpRate;

    public DateTime lastActionTime = DateTime.Now;

    // The service's time as of its last answer, and the real time at which that came, in seconds.
    private (DateTime Time, double At)? serviceTime;
    public int dailycoinCount;

    /// <summary>The account level has changed and the lobby has yet to show it.</summary>
    public bool isLevelUp;

    public CharacterInfo[] characters { get; } =
        [.. CharacterIds.Select((id, slot) => new CharacterInfo(id, $"Character{slot}", -1, Grade.Normal, 0f))];

    public DailyShopToken[] dailyShopTokens { get; } = [new(), new(), new()];

    /// <summary>The account level, the upgrade steps bought, and the level abilities claimed.</summary>
    public int[] accountLevels { get; } = new int[3];

    public GotChaInfo[] gotChaInfo { get; } =
        [new() { type = GotChaInfo.Type.NORMAL }, new() { type = GotChaInfo.Type.EPIC }];

    public List<MissionData> missionDatas { get; } = [];

    public List<PostData> postDatas { get; } = [];

    /// <summary>By instance id.</summary>
    public Dictionary<string, Item> Inventory { get; } = [];

    /// <summary>The instance id worn in each <see cref="EquipmentType"/> slot; empty or null for nothing.</summary>
    public string?[] EquipMents { get; } = new string?[(int)EquipmentType.TOTAL];

    /// <summary>The worn items in slot order, leaving out any that the inventory lacks.</summary>
    public IEnumerable<Item> WornItems => EquipMents.Select(FindItem).OfType<Item>();

    public int GetItemCount(int itemID) => Inventory.Values.Where(item => item.itemID == itemID).Sum(item => item.count);

    /// <summary>Whether the account could use one more of an item: the level abilities left cost only so many.</summary>
    public bool CouldUse(int itemID) =>
        AccountUpgradeInfo.StillTaken(datamanager.accountupgradeTable.Items, accountLevels[2], itemID) is not { } taken ||
        GetItemCount(itemID) < taken;

    /// <returns>The item id, or -1.</returns>
    public int GetItem(string? intanceID) => FindItem(intanceID)?.itemID ?? -1;

    public Item? FindItem(string? instanceID) =>
        string.IsNullOrEmpty(instanceID) ? null : Inventory.GetValueOrDefault(instanceID);

    public void InsertItem(string instanceID, int itemID, int level, int grade, int count) =>
        Inventory[instanceID] = new Item(instanceID, itemID, level, grade, count);

    /// <returns>The slot that the item is worn in, or -1.</returns>
    public int GetEquiped(string? itemIsntanceId) =>
        string.IsNullOrEmpty(itemIsntanceId) ? -1 : Array.IndexOf(EquipMents, itemIsntanceId);

    public CharacterInfo? GetCharacterInfo(int id) => Array.Find(characters, character => character.id == id);

    public void SetCharacterInfo(string instanceID, int id, int level, Grade grade, float expRate)
    {
        if (GetCharacterInfo(id) is { } character)
        {
            (character.instanceID, character.level, character.grade) = (instanceID, level, grade);
            character.expRate = expRate;
        }
    }

    public void SetCharacterLevel(string? instanceID, int level)
    {
        if (SlotOf(instanceID) is >= 0 and var slot)
        {
            characters[slot].level = level;
        }
    }

    /// <returns>-1 when none is selected.</returns>
    public int GetSelectedCharacterID() => GetSelectedCharacterIndex() is >= 0 and var slot ? characters[slot].id : -1;

    /// <returns>-1 when none is selected.</returns>
    public int GetSelectedCharacterIndex() => SlotOf(selectedCharacter);

    private int SlotOf(string? instanceID) => string.IsNullOrEmpty(instanceID)
        ? -1
        : Array.FindIndex(characters, character => character.instanceID == instanceID);

    /// <summary>The time that the service counts its days by: the computer's clock, or the service's time as of its
    /// last answer run on by real time where that is later.</summary>
    /// <remarks>The service holds its time to real time in the same way, so a clock set back moves neither.</remarks>
    public DateTime ServiceNow
    {
        get
        {
            var clock = GameServices.Current.Calendar.GetUtcNow().UtcDateTime;
            return serviceTime is var (time, at) && time.AddSeconds(Math.Max(0, Clock.RealTime - at)) is var run &&
                run > clock ? run : clock;
        }
    }

    internal void HeardTime(DateTime time) => serviceTime = (time, Clock.RealTime);
}
