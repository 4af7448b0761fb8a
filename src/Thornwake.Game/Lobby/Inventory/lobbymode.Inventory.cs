/*
 * Runs the equipment page: the worn pieces, the sort drop-down and the scrolling grid.
 * LoadEquipmentPage has to come before RefreshInventory, which fills the grid that it looks up.
 * RefreshInventory redraws the character and the slots, has SortInventory rebuild inventoryIndx,
 * and cuts those ids into rows. The sort order is kept in the settings and read from there at each
 * sort.
 */
namespace Thornwake.Game;

// The equipment page: the four slots and the grid of the inventory.
public sealed partial class lobbymode
{
    /// <summary>By <see cref="EquipmentType"/>.</summary>
    public static readonly string[] EquipMentPathes = [Parts.Weapon, Parts.Armor, Parts.Helmet, Parts.Shoes];

    private const string SortSetting = "SortInventoryIndex";
    private const float GridRowPitch = 108f;

    private Dropdown SortDropdown = null!;
    private InventoryScrollView inventoryScrollView = null!;

    // The instance ids in the grid, in order.
    private List<string> inventoryIndx = [];

    /// <summary>Equipment in the stored order, then all else but the characters' tokens.</summary>
    public void SortInventory()
    {
        var items = Account.Inventory.Values;
        // An item without a record passes both tests, so it keeps a place in the grid, which the
        // cell then draws as empty.
        var others = items.Where(item => !item.IsEquipment() && item.Record()?.Type != SOTable.ItemInfo.eType.Character);
        // Choice clamps whatever was stored: a 7 counts as 2, which sorts by type.
        var equipment = InventorySort.Equipment(items, InventorySort.Choice(Settings.Store.GetInt(SortSetting)));
        inventoryIndx = [.. equipment.Concat(others).Select(item => item.instanceID)];
    }

    public void RefreshInventory()
    {
        RefreshCharacter();
        RefreshEquipmentSlots();
        SortInventory();

        var rows = CellData.Rows(inventoryIndx);
        // Adds empty rows until there is more than the view can hold. A height of 500 is about 4.6
        // rows, so the grid gets at least 5; a height of 540 is exactly 5, and the equal sign
        // brings it to 6.
        while (rows.Count <= equipScollHeight / GridRowPitch)
        {
            rows.Add(new CellData());
        }

        inventoryScrollView.Init(rows);
    }

    private void LoadEquipmentPage()
    {
        inventoryScrollView = lobby.Require<InventoryScrollView>(Parts.Inventory);
        lobby.OnTap(Parts.Characters, OnClickCharacterButton);
        lobby.OnTap(Parts.Merge, () => OpenMergePopup(mainItem: null));
        lobby.OnTap(Parts.Craft, SetCraftPopup);
        // The position of a path is also the index into Account.EquipMents, so the two orders must
        // agree. The worn id is read at the tap, which keeps the handler right after a change of
        // equipment.
        foreach (var (slot, path) in EquipMentPathes.Index())
        {
            lobby.OnChosen(path, () => OnClickItem(Account.EquipMents[slot]));
        }

        SortDropdown = lobby.Require<Dropdown>(Parts.Sort);
        BindSort(SortDropdown, InventorySort.Choice(Settings.Store.GetInt(SortSetting)), index =>
        {
            Log.Trace($"Sort:{index}");
            // Has to be stored before the refresh, since SortInventory takes the order from the
            // settings and not from the drop-down.
            Settings.Store.Set(SortSetting, index);
            RefreshInventory();
        });
    }

    private static void BindSort(Dropdown sort, int choice, Action<int> changed)
    {
        (sort.Options, sort.Changed) = (InventorySort.Captions, changed);
        // The choice is an index into the options, so they are set first.
        sort.Show(choice);
    }

    private void RefreshEquipmentSlots()
    {
        foreach (var (path, worn) in EquipMentPathes.Zip(Account.EquipMents))
        {
            var slot = lobby.Child(path);
            var item = Account.FindItem(worn);
            // A worn item without a record counts as empty: its icon and level sit under the
            // Filled node, which is hidden.
            bool isFilled = item?.Record() is not null;
            slot.SetShown(WornParts.Filled, isFilled);
            slot.SetShown(WornParts.Empty, !isFilled);
            if (item is not null)
            {
                slot.Child(WornParts.Filled).ShowItem(item.itemID, item.grade);
                slot.SetText(WornParts.Level, $"Lv.{item.level}");
            }
        }
    }

    private static partial class Parts
    {
        public const string Inventory = Pages + "/EquipmentScrollView/Inventory";
        public const string EquipMents = Pages + "/EquipmentScrollView/EquipMents";
        public const string Weapon = EquipMents + "/Right/Weapon";
        public const string Armor = EquipMents + "/Right/Armo";
        public const string Helmet = EquipMents + "/Left/Helmet";
        public const string Shoes = EquipMents + "/Left/Shooes";
        public const string Sort = EquipMents + "/Bottom/Sort";
        public const string Characters = EquipMents + "/Bottom/CharacterButton";
        public const string Merge = EquipMents + "/Bottom/Merge";
        public const string Craft = EquipMents + "/Bottom/Craft";
    }

    /// <summary>
    /// The paths are relative to a slot and serve all four, so the other slots need the same
    /// children as the weapon's.
    /// </summary>
    [TemplateParts(uiUtil.uiprefabPath + Prefabs.Lobby, Parts.Weapon)]
    private static class WornParts
    {
        public const string Filled = "Slot";
        public const string Level = "Slot/Level";
        public const string Empty = "EmptySlot";
    }
}
