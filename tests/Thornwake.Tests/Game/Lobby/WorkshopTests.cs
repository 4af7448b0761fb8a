/*
 * Plays merging and crafting on the lobby's equipment page against a test backend. A test prepares
 * the account, taps its way along node paths, steps the clock until answer and animation are over,
 * then compares what the screen shows with what the account stores. The merge tests pick items
 * through Pick and read the three slots through FilledSlots. Their counts include the blade that
 * an account starts with.
 */
using Thornwake.Backend;

namespace Thornwake.Tests;

public class WorkshopTests
{
    private const string Grid = "MergePopup/Inventory";
    private const string Merge = "MergePopup/Bottom/Merge";
    private const string Message = "CompletedBG/TapToGet";

    [Fact]
    public void Merging_from_an_items_popup_leaves_it_worn_and_one_grade_higher()
    {
        using var game = TestGame.InLobby(account => account.Give(ItemIds.BriarBlade, 2)).OnPage("Equipment");
        game.TapThrough("Right/Weapon", "Window/Merge");
        // The popup brings its own item into the merge, so two more picks complete the three.
        Pick(game, 2);

        game.Tap(Merge);
        // Tap throws on a button that cannot be used, so this shows that a merge under way takes
        // no second tap.
        Assert.Throws<InvalidOperationException>(() => game.Tap(Merge));
        game.StepFor(2f);
        Assert.Equal("---Tap to Get---", game.Text(Message));
        Assert.True(game.IsShown("Completed/burst"), "A clip's effect must stay on the canvas.");
        game.TapThrough("MergePopup/Close");

        Assert.Equal([false, false, false], FilledSlots(game));
        Assert.Empty(game.Shown("MergePopup").Child("Completed").Children);
        Assert.Equal(["briarblade"], game.GridIcons(Grid));
        // Single also proves that the other two blades are gone, and the worn entry must name the
        // instance that is left.
        var blade = game.Stored.Items.Single(item => item.ItemId == ItemIds.BriarBlade);
        Assert.Equal((ItemGrade.High, blade.InstanceId), (blade.Grade, game.Stored.Worn[EquipmentType.WEAPON]));
    }

    [Fact]
    public void Only_equal_items_join_the_first_and_stray_taps_are_ignored()
    {
        using var game = TestGame.InLobby(account =>
        {
            account.Give(ItemIds.YewBow, 1, ItemGrade.Unique);
            account.Give(ItemIds.QuiltedVest, 4, ItemGrade.High);
            account.Give(ItemIds.QuiltedVest);
        }).OnPage("Equipment");
        game.TapThrough("Bottom/Merge", "MergePopup/Top/2", "MergePopup/Top/1");
        Assert.DoesNotContain("yewbow", game.GridIcons(Grid));

        Pick(game, 1);
        // Of six items one is picked: the three other High vests can join it, the plain vest and
        // the starting blade cannot.
        Assert.Equal([true, true, true, false, false], game.GridPlaces(Grid).Select(place => place.Require<Toggle>().Interactable));
        // Two of the three taps fill the free slots and the third does nothing, so 5 - 2 = 3 items
        // stay.
        Pick(game, 3);
        Assert.Equal(3, game.GridPlaces(Grid).Count);

        // Emptying the middle slot leaves a gap, which the next pick must fill before the button
        // returns; the extra tap is again ignored.
        game.TapThrough("MergePopup/Top/1");
        Assert.Equal([true, false, true], FilledSlots(game));
        Assert.False(game.IsShown(Merge));
        Pick(game, 2);
        Assert.True(game.IsShown(Merge));
        Assert.All(Enumerable.Range(0, 3), slot =>
            Assert.Equal(Vector3.Zero, Assert.Single(game.Shown($"MergePopup/Top/{slot}").Children).LocalPosition));

        // The first slot sets what the others must equal, so clearing it clears all three.
        game.TapThrough("MergePopup/Top/0");
        Assert.Equal([false, false, false], FilledSlots(game));
    }

    [Fact]
    public void A_failed_merge_gives_the_items_back_and_the_next_one_works()
    {
        using var game = TestGame.InLobby(account => account.Give(ItemIds.BriarBlade, 2)).OnPage("Equipment");
        // Just one call fails, so the first round returns all three items and the second turns
        // them into one.
        game.Backend.FailNext(CloudFunction.MergeItem);
        game.TapThrough("Bottom/Merge");
        foreach (var (message, left) in ((string, int)[])[("---Merge Failed---", 3), ("---Tap to Get---", 1)])
        {
            Pick(game, 3);
            game.Tap(Merge);
            game.StepFor(2f);
            Assert.Equal(message, game.Text(Message));
            game.TapThrough("MergePopup/Close");
            Assert.Equal(left, game.GridPlaces(Grid).Count);
        }
    }

    [Theory]
    [InlineData(0, "---Tap to Get---", 2, false)]
    [InlineData(1, "---Merge Failed---", 1, true)]
    public void Crafting_pays_once_or_is_refused_and_then_shows_the_recipe_again(
        int goldShort, string message, int blades, bool again)
    {
        using var game = TestGame.InLobby().OnPage("Equipment");
        var recipe = datamanager.craftTable.Items.Single(one => one.Result == ItemIds.BriarBlade);
        // Gold is the recipe's cost less goldShort and the materials match it exactly, so one
        // success leaves too little for another and the button goes dead, while being one coin
        // short is refused with the button still live.
        game.Edit(account =>
        {
            account.Balances[Currency.GD] = recipe.Cost - goldShort;
            foreach (var (material, count) in recipe.Material.Zip(recipe.MaterialCnt))
            {
                account.Give(material, count);
            }
        });
        game.TapThrough("Bottom/Craft", "TapLine/Armor");
        Assert.True(game.IsShown("ARMOR/Viewport/Content/CraftItem") && !game.IsShown("Bottom/WEAPON"));
        game.TapThrough("TapLine/Weapon", "CraftItem/BG");
        Assert.Equal(($"{recipe.MaterialCnt[0]}", $"x{recipe.Cost}"), (game.Text("Page/Top/0"), game.Text("Page/Top/Coin")));
        Assert.False(game.IsShown("Page/Top/2/Icon"));

        game.Tap("CraftButton");
        Assert.Throws<InvalidOperationException>(() => game.Tap("CraftButton"));
        game.StepFor(2f);
        Assert.Equal(message, game.Text(Message));
        game.TapThrough("CraftPopup/Close");

        Assert.Equal((blades, again), (game.Stored.Count(ItemIds.BriarBlade), game.IsEnabled("CraftButton")));
        Assert.Equal(!again, game.Shown("CraftItem/Chosen").Parent!.Child("Deactive").Active);
        game.TapThrough("Page/Top/0");
        Assert.Equal("Iron Ore", game.Text("Window/Name1"));
        game.TapThrough("Mask/Window/Close", "Bottom/Back");
        Assert.Equal(blades, game.GridIcons("EquipmentScrollView/Inventory").Count(icon => icon == "briarblade"));
    }

    /// <summary>Taps the first item of the grid in quick succession.</summary>
    private static void Pick(TestGame game, int times)
    {
        for (int i = 0; i < times; i++)
        {
            // The place is looked up anew for each tap, because a pick changes the grid.
            game.Tap(game.GridPlaces(Grid)[0]);
        }

        game.StepFor(0.3f);
    }

    private static IEnumerable<bool> FilledSlots(TestGame game) =>
        Enumerable.Range(0, 3).Select(slot => game.IsShown($"MergePopup/Top/{slot}/Icon"));
}
