namespace SOTable;

/// <summary>An entry of the server catalogue; the game does not load it.</summary>
public sealed class ItemInfoServer : TableRecord
{
    [TableKey]
    public int ItemID { get; init; }

    public string DisplayName { get; init; } = "";

    public string ItemClass { get; init; } = "";

    public string Grade { get; init; } = "";

    public int GoldPrice { get; init; }

    public int GemPrice { get; init; }
}

/// <summary>The table of <see cref="ItemInfoServer"/>.</summary>
public sealed class items_server : Table<int, ItemInfoServer>
{
    public ItemInfoServer? GetItemInfoServer(int itemID) => Get(itemID);

    public Dictionary<int, ItemInfoServer> GetItemInfoServerAll() => All;

    public Dictionary<int, ItemInfoServer> SetDicItemInfoServer() => SetDic();
}
