namespace Thornwake.Game;

/// <summary>One place of an item grid.</summary>
public sealed record CellItemData(Item item, string instanceID);

/// <summary>A row of an item grid; a filler row has no entries.</summary>
public sealed record CellData(CellItemData?[]? items = null)
{
    public const int Places = 5;

    /// <summary>The rows that show some of the inventory's items; one that has left it gives an empty place.</summary>
    public static List<CellData> Rows(IEnumerable<string> instanceIDs) =>
    [
        .. instanceIDs
            .Select(id => gamemanager.Instance.playerInfo.FindItem(id) is { } item ? new CellItemData(item, id) : null)
            .Chunk(Places)
            .Select(entries => new CellData(entries)),
    ];
}
