/*
 * Checks the options popup and the texts of the other lobby popups. Settings are changed through
 * the controls and read back after a restart, which shows that they were stored and not only
 * applied. The language test compares all steady lobby texts after a switch with those of a fresh
 * start. The last test opens popups by calling the lobby directly and looks for labels that
 * overflow in either language.
 */
using Thornwake.Backend;

namespace Thornwake.Tests;

public sealed class OptionsTests
{
    private const string Window = "OptionPopup/Window/";

    [Fact]
    public void Sound_and_vibration_are_stored_at_once_and_a_slider_lifts_its_mute()
    {
        using var game = TestGame.InLobby();
        // Both sounds are muted and vibration is turned off, then a tap on the middle of the music
        // slider sets it to 0.5 and lifts only that mute. The popup is never closed, so the values
        // must be stored as they change.
        game.TapThrough("Top/Option", Window + "Bgm/On", Window + "Sfx/On", Window + "Vibrate", Window + "Bgm/Slider");

        var settings = game.Restart().Manager.localSettings;
        game.TapThrough("Top/Option");

        Assert.Equal((false, true, false), (settings.bgmMute, settings.sfxMute, settings.vibrate));
        Assert.Equal(0.5f, game.Shown(Window + "Bgm/Slider").Require<Slider>().Value, 0.01f);
        // This toggle is on while the sound is muted, the reverse of what its name suggests.
        Assert.True(game.Shown(Window + "Sfx/On").Require<Toggle>().IsOn);
        Assert.Equal(game.Stored.Id, game.Text(Window + "PlayerID"));
    }

    [Fact]
    public void Changing_the_language_gives_the_texts_of_a_fresh_start_and_spares_the_nickname()
    {
        // A name that is also a word of the game, so translating every label by its text would
        // change it.
        using var game = TestGame.InLobby(account => account.Nickname = "Gold");

        // Goes to Korean and back to English, so that texts are replaced in both directions.
        foreach (var (choice, refresh) in new[] { (0, "새로고침 (3/3)"), (1, "Refresh (3/3)") })
        {
            game.TapThrough("Top/Option");
            game.Choose(Window + "Lang", choice);
            game.TapThrough(Window + "Close");
            var changed = Texts(game);

            Assert.Equal(("Gold", refresh), (game.Text("NickName/NickName"), game.Text("DailyShop/Refresh")));
            // The texts are sorted in the helper, so a different order of nodes does not count as
            // a difference.
            Assert.Equal(Texts(game.Restart()), changed);
        }

        // All but the countdowns and the tip, which is drawn at random.
        static string[] Texts(TestGame game) => [.. game.Shown("lobby").GetInTree<Label>()
            .Where(label => !label.Text.Contains(':') && !label.Node.Path.Contains("Guide")).Select(label => label.Text).Order()];
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Welcome", "The thorns are awake")]
    [InlineData(SystemLanguage.Korean, "쏜웨이크", "가시덤불이 깨어났습니다")]
    public void Every_text_of_the_errands_and_offers_fits_its_box(SystemLanguage language, string mail, string notice)
    {
        using var game = TestGame.InLobby(account =>
            (account.Balances[Currency.GD], account.Balances[Currency.EK], account.StepsBought) = (99_999_999, 9_999, 87));
        // Set directly in the settings, so the restart below is needed to build the lobby in that
        // language.
        game.Manager.localSettings.language = language;
        game.Restart().Skip(TimeSpan.FromMinutes(30));
        var lobby = game.Lobby;

        Assert.StartsWith(mail, Inspect(lobby.SetPostPopup, "PostItem/Descript"));
        Assert.Equal(notice, Inspect(lobby.SetNoticePopup, "Item/Title"));
        Inspect(lobby.SetTaskPopup);
        Inspect(lobby.SetPresentPopup);
        Inspect(lobby.SetOptionPopup);
        Inspect(() => lobby.NotEnoughEnergy(3, 0));
        foreach (int item in datamanager.itemTable.GetItemInfoAll().Keys)
        {
            // The gold offer sits in place 1 of the daily shop, so replacing it shows every item
            // in turn in the popup opened for that place.
            game.Edit(account => account.Today.ForGold = new(item, ItemGrade.Rare, 1200, 10));
            Inspect(() => lobby.SetDailyShopPopup(1));
        }

        // Opens a popup, gives it two frames to lay itself out, checks for overflow and returns
        // the wanted label, or an empty text if none is named. The popup layer is emptied by hand,
        // so no popup needs its own way of closing and the next one starts alone.
        string Inspect(Action open, string? label = null)
        {
            open();
            game.Step(2);
            Assert.Empty(game.OverflowingLabels());
            string text = label is null ? "" : game.Text(label);
            game.Shown("uiroot/popup").DestroyChildren();
            game.Step();
            return text;
        }
    }
}
