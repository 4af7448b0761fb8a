/*
 * Checks the lobby's sideways pager of four pages, whose scrollbar runs from 0 to 1 with page n
 * resting at n / 3. Each test opens the lobby, moves the pager by a drag or by setting its
 * scrollbar, and compares the page it picks. Shop is page 0, Equipment 1, Battle 2 and Talents 3.
 */
namespace Thornwake.Tests;

public class PagerTests
{
    /// <summary>
    /// From page 2 a slow drag of 100 pixels falls back, while the same distance as a flick turns
    /// to page 1. The last two cases flick outwards from an end page and must stay there.
    /// </summary>
    [Theory]
    [InlineData("Battle", 100f, false, 2)]
    [InlineData("Battle", 100f, true, 1)]
    [InlineData("Battle", -300f, false, 3)]
    [InlineData("Talents", -500f, true, 3)]
    [InlineData("Shop", 500f, true, 0)]
    public void A_swipe_settles_on_the_nearest_page_and_a_flick_turns_one(string from, float pixels, bool flick, int page)
    {
        using var game = TestGame.InLobby().OnPage(from);
        var pager = game.Shown("lobby/Scroll View").Require<NestedScrollManager>();

        // On the map page this starts on the Start button, which must not be pressed.
        game.Drag(from == "Battle" ? "StartButton" : "lobby/Scroll View", new(pixels, 0f), frames: flick ? 4 : 20, flick);
        game.StepFor(2f);

        Assert.Equal(page, pager.targetIndex);
        Assert.Equal(page / 3f, pager.scrollbar.Value, 0.001f);
        Assert.Equal(0, game.Backend.CountSent(CloudFunction.gameStart));
    }

    /// <summary>
    /// 0.5 lies exactly between page 1 at 0.333 and page 2 at 0.667, and goes to the higher one.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2)]
    [InlineData(1.3f, 3)]
    public void A_midpoint_or_a_place_past_the_end_belongs_to_the_nearest_page(float position, int page)
    {
        using var game = TestGame.InLobby();
        var pager = game.Shown("lobby/Scroll View").Require<NestedScrollManager>();

        pager.scrollbar.Value = position;

        Assert.Equal(page / 3f, pager.SetPos(), 0.001f);
    }

    [Fact]
    public void A_list_within_a_page_scrolls_upright_drags_and_passes_sideways_ones_on()
    {
        using var game = TestGame.InLobby(account => account.Give(ItemIds.YewBow, 60)).OnPage("Equipment");
        var pager = game.Shown("lobby/Scroll View").Require<NestedScrollManager>();
        const string List = "EquipmentScrollView/Inventory";

        game.Drag(List, new(20f, 180f));
        Assert.Equal(200f, game.Shown(List + "/Viewport/Content").Rect!.AnchoredPosition.Y, 1f);
        // The drag begins on an item, so it must neither turn the page nor count as a tap that
        // opens the item's popup.
        Assert.Equal((1, false), (pager.targetIndex, game.IsShown("EquipItemPopup")));

        game.Drag(List, new(-300f, 20f));
        Assert.Equal(2, pager.targetIndex);
    }
}
