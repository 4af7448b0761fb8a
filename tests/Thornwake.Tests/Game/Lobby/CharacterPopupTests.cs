/*
 * Drives the hero popup through taps and compares the screen with the account the backend stores.
 * OnWren opens the popup on a locked hero with a given number of tokens. The tests with Hold keep
 * an answer back while the player goes on, then Release it and let the game settle.
 */
namespace Thornwake.Tests;

public class CharacterPopupTests
{
    private const string List = "CharacterPopup/Inventory/Viewport/Content";
    private const string Unlock = "MiddleBar/Unlock";

    [Fact]
    public void Tokens_unlock_a_hero_and_then_upgrade_it_and_it_can_be_chosen()
    {
        using var game = OnWren(tokens: 47);
        Assert.Equal(("Unlock", "47/20"), (game.Text(Unlock), game.Text("BG/gauge/Num")));
        Assert.False(game.IsShown("MiddleBar/Use") || game.IsShown("BG/Stars"));
        Assert.Equal(["1"], game.Shown(List).Children.Where(row => row.Child("Check").Active).Select(row => row.Name));

        // The second click must not go on to buy the upgrade: the button still offers it
        // afterwards. Unlocking costs 20 of the 47 tokens, and the remaining 27 are there for the
        // upgrade.
        game.DoubleClick(Unlock);
        game.StepFor(0.5f);
        Assert.Equal("Upgrade", game.Text(Unlock));
        game.TapThrough(Unlock, "MiddleBar/Use");
        Assert.Equal(2, game.Shown("BG/Stars").Children.Count(star => star.Active));
        Assert.False(game.IsShown(Unlock) || game.IsShown("MiddleBar/Use") || game.IsShown(List + "/1/Lock"));

        game.TapThrough("Bottom/Back");
        Assert.Equal("Lv.1 Wren", game.Text("Character/Bottom/Name"));
        // A restart reads the account anew, so this shows that the choice was stored and not just
        // displayed.
        Assert.Equal("Lv.1 Wren", game.Restart().Text("Character/Bottom/Name"));
    }

    [Fact]
    public void An_unlock_is_paid_once_and_shown_even_when_another_refresh_comes_first()
    {
        using var game = OnWren(tokens: 40);
        // A failed call must cost nothing and leave the button ready for another try.
        game.Backend.FailNext(CloudFunction.unlockCharacter);
        game.TapThrough(Unlock);

        game.Backend.Hold(CloudFunction.unlockCharacter);
        game.TapThrough(Unlock);
        // The refresh draws the popup while the unlock is unanswered. If that freed the button,
        // the next tap would send a second payment.
        game.Lobby.Refresh();
        game.Tap(Unlock);
        game.Backend.Release();
        game.Settle();

        // 40 tokens less one payment of 20. A second payment would leave none.
        Assert.Equal(20, game.Stored.Count(ItemIds.WrenToken));
        Assert.Equal(("Upgrade", true), (game.Text(Unlock), game.IsEnabled(Unlock)));
    }

    [Fact]
    public void A_choice_that_is_answered_after_the_popup_closed_reaches_the_page_and_no_other_popup()
    {
        using var game = TestGame.InLobby(account => account.Unlock(200)).OnPage("Equipment");
        game.Backend.Hold(CloudFunction.selectCharacter);
        // Closes the hero popup and opens the weapon's while the choice is still unanswered.
        game.TapThrough("CharacterButton", List + "/1", "MiddleBar/Use", "Bottom/Back", "Right/Weapon");

        game.Backend.Release();
        game.Settle();

        // The late answer changes the hero's name on the page, and the weapon popup keeps its own
        // text.
        Assert.Equal(("Lv.1 Wren", "Briar Blade"), (game.Text("Character/Bottom/Name"), game.Text("Mask/Window/Name")));
    }

    [Fact]
    public void Dragging_the_figure_turns_it_and_not_the_page()
    {
        using var game = TestGame.InLobby().OnPage("Equipment");

        game.Drag("Character/Stage", new(180f, 0f));

        Assert.Equal([90f, 180f], game.Lobby.avartaAngle);
        // The figure lies inside a scroll view that also reacts to sideways drags. The index shows
        // that it stayed on its page.
        Assert.Equal(1, game.Shown("lobby/Scroll View").Require<NestedScrollManager>().targetIndex);
    }

    private static TestGame OnWren(int tokens)
    {
        var game = TestGame.InLobby(account => account.Give(ItemIds.WrenToken, tokens)).OnPage("Equipment");
        // Goes by way of another row, so the popup has to change its selection to reach this hero.
        game.TapThrough("CharacterButton", List + "/2", List + "/1");
        return game;
    }
}
