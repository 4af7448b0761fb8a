namespace Thornwake.Game;

public sealed partial class ingamemanager
{
    private readonly Lottery ingameItems = new(blank: 0);

    /// <summary>How many of each <see cref="IngameItem"/> are in stock.</summary>
    public int[] items { get; } = new int[Enum.GetValues<IngameItem>().Length];

    public void InsertIngameItem(IngameItem item)
    {
        items[(int)item]++;
        ingameui.SetIngameItem(item, items[(int)item]);
    }

    /// <summary>Fills the lottery of equipment drops, in the order of the item table.</summary>
    public void InitIngameItem()
    {
        ingameItems.Clear();
        foreach (var record in datamanager.itemTable.GetItemInfoAll().Values)
        {
            for (int copy = 0; copy < record.ItemRate; copy++)
            {
                InsertIngameItemRatio(record.id);
            }
        }
    }

    public void InsertIngameItemRatio(int itemID) => ingameItems.Insert(0, itemID);

    /// <summary>Draws an item id; 0 for none.</summary>
    public int GetIngameItem() => ingameItems.Draw();

    /// <summary>Collects every crystal and coin for the player, however far away it lies.</summary>
    public void UseMagnet()
    {
        if (unitmanager.player is not { } player)
        {
            return;
        }

        foreach (var cell in unitmanager.unitCotainers.Values)
        {
            for (int i = cell.ingameobjects.Count - 1; i >= 0; i--)
            {
                if (cell.ingameobjects[i] is (crystal or coin) and { beRelease: false } loot)
                {
                    loot.OnGet(player);
                    unitmanager.ingameobjects.Add(loot);
                    cell.ingameobjects.RemoveAt(i);
                }
            }
        }
    }
}
