/*
 * Plays the lobby's equipment page against a prepared account and compares what the screen shows
 * with what the backend has stored. A test sets up the account, opens the page, taps nodes by path
 * and then reads icons, labels or the stored items. Restarting the game separates what was stored
 * from what was only on screen. The last test needs no page and checks how option values become
 * text.
 */
using Thornwake.Backend;

namespace Thornwake.Tests;

public class InventoryTests
{
    private const string Grid = "EquipmentScrollView/Inventory";
    private const string Sort = "EquipMents/Bottom/Sort";
    private const string LevelUp = "Window/LevelUp";

    /// <summary>
    /// Sort 0 puts the Rare armour before the High bow, sort 1 puts the level 10 bow first, and
    /// sort 2 puts both weapons before the armour. The blade and the scroll are not given below
    /// because a new account already holds them.
    /// </summary>
    [Theory]
    [InlineData(0, "quiltedvest barkmail yewbow briarblade weaponscroll")]
    [InlineData(1, "yewbow quiltedvest barkmail briarblade weaponscroll")]
    [InlineData(2, "briarblade yewbow quiltedvest barkmail weaponscroll")]
    public void The_grid_follows_the_stored_sort_and_leaves_out_tokens(int sort, string icons)
    {
        using var game = TestGame.InLobby(account =>
        {
            account.Give(ItemIds.WrenToken);
            account.Give(ItemIds.BarkMail, 1, ItemGrade.Rare);
            account.Give(ItemIds.QuiltedVest, 1, ItemGrade.Rare);
            account.Give(ItemIds.YewBow, 1, ItemGrade.High);
            // Picks the bow as the item given last, so another Give after it would raise the wrong
            // item.
            account.Items[^1].Level = 10;
        }).OnPage("Equipment");

        game.Choose(Sort, sort);
        Assert.Equal(icons.Split(), game.GridIcons(Grid));

        // Nothing is chosen after the restart, so the order and the dropdown can only come from
        // the stored setting.
        game.Restart();
        Assert.Equal(icons.Split(), game.GridIcons(Grid));
        Assert.Equal(sort, game.Shown(Sort).Require<Dropdown>().Value);
    }

    [Fact]
    public void An_item_that_takes_the_place_of_another_is_shown()
    {
        using var game = TestGame.InLobby();

        game.Edit(account =>
        {
            // One entry goes and one comes in the same edit, so the grid has two before and after.
            // A refresh that looked only at the count would miss the change.
            account.Items.RemoveAll(item => item.ItemId == ItemIds.WeaponScroll);
            account.Give(ItemIds.YewBow);
        });

        Assert.Equal(["briarblade", "yewbow"], game.GridIcons(Grid));
    }

    [Fact]
    public void Armour_is_put_on_replaced_and_taken_off_but_the_weapon_stays()
    {
        using var game = TestGame.InLobby(account =>
        {
            account.Give(ItemIds.QuiltedVest);
            account.Give(ItemIds.BarkMail);
        }).OnPage("Equipment");
        game.TapThrough("Right/Armo");
        Assert.False(game.IsShown("EquipItemPopup"));

        // The second round puts armour on while other armour is worn, so the barkmail has to
        // replace the vest.
        foreach (int place in (int[])[1, 2])
        {
            game.Tap(game.GridPlaces(Grid)[place]);
            game.StepFor(0.5f);
            game.TapThrough("Window/Equip");
        }

        Assert.Equal("barkmail", game.Restart().Shown("Armo/Slot/Icon").Require<Image>().Sprite!.Name);
        Assert.NotEqual("100", game.Text("Top/Hp"));

        game.OnPage("Equipment").TapThrough("Right/Armo", "Window/UnEquip", "Right/Weapon");
        Assert.False(game.IsEnabled("Window/UnEquip"));
        Assert.True(game.IsShown("Armo/EmptySlot"));
        Assert.Equal([EquipmentType.WEAPON], game.Stored.Worn.Keys);
    }

    [Fact]
    public void Equipment_whose_wearing_was_not_stored_comes_off_again_and_the_player_is_told()
    {
        using var game = TestGame.InLobby(account => account.Give(ItemIds.QuiltedVest)).OnPage("Equipment");
        // Armed only once the page is open, so that the failure meets the storing of the worn
        // item.
        game.Backend.FailNext(AccountCall.UpdateUserData);

        game.Tap(game.GridPlaces(Grid)[1]);
        game.StepFor(0.5f);
        game.TapThrough("Window/Equip");

        Assert.True(game.IsShown("Armo/EmptySlot"));
        Assert.Equal("That did not work. Please try again.", game.Text("Toast"));
    }

    [Fact]
    public void A_level_up_can_be_tried_again_after_a_failure_pays_once_for_a_double_click_and_needs_scrolls()
    {
        using var game = TestGame.InLobby(account =>
        {
            account.Give(Currency.GD, 10_000);
            account.Give(ItemIds.WeaponScroll, 100);
        }).OnPage("Equipment");
        game.Backend.FailNext(CloudFunction.UpgradeItemLevel);
        game.TapThrough("Right/Weapon", LevelUp);
        Assert.Equal("Lv.1", game.Text("Window/Level"));

        // The failed try left level 1, the double click counts once for level 2, and the last tap
        // gives level 3. A double payment would end at level 4.
        game.DoubleClick(LevelUp);
        game.StepFor(0.5f);
        game.TapThrough(LevelUp);
        Assert.Equal("Lv.3", game.Text("Window/Level"));

        game.Edit(account => account.Items.RemoveAll(item => item.ItemId == ItemIds.WeaponScroll));
        Assert.False(game.IsEnabled(LevelUp));
        Assert.Equal(3, game.Stored.Items.Single().Level);
        // At level 3 only the first option row is unlocked.
        Assert.Equal([false, true, true, true, true],
            game.Shown("Descript/Viewport/Content").Children.Select(row => row.Child("Lock").Active));
    }

    [Fact]
    public void Options_take_their_values_in_turn_and_round_down_without_float_error()
    {
        using var game = new TestGame();
        int cooldown = datamanager.itemoptionTable.Items.First(option => option.Description == "Cooldowns -{0}%").Index;
        // The -1 is an empty place: its 9f is ignored, yet the third option keeps index 2. 0.53f
        // lies just under 0.53, so plain truncation could give 52 instead of 53, while 0.259f must
        // still go down to 25.
        var record = new SOTable.ItemInfo { GradeOption = [cooldown, -1, cooldown], GradeOptionValue = [0.53f, 9f, 0.259f] };

        Assert.Equal([(0, "Cooldowns -53%"), (2, "Cooldowns -25%")], ItemOptionRows.Describe(record));
    }
}
