/*
 * Drives the lobby through its top bar, background requests, nickname popup, stage cards and Start
 * button, and also checks clean-up, allocations and text fit. Tests prepare an account, move
 * frames or the clock on, and compare labels with the stored account or count the calls that
 * reached the backend. Where calls made on the way in could blur a count, it is taken first and
 * only the difference is compared. Failures and holds must be armed before the call they are meant
 * to meet, since they act on what is sent next.
 */
using Thornwake.Backend;

namespace Thornwake.Tests;

public class LobbyTests
{
    private const string Start = "StartButton";

    [Fact]
    public void The_top_bar_shows_the_account_and_its_energy_comes_back()
    {
        using var game = TestGame.InLobby(account =>
        {
            (account.Balances[Currency.GD], account.Balances[Currency.GM]) = (12_345_678, 75);
            // Two below the cap of 30, so a refill is under way and there is a countdown to show.
            account.Balances[Currency.EN] = 28;
        });
        string[] labels = ["Top/Gold/Info/Label", "Top/Gem/Info/Label", "Top/Energy/Info/Label", "gaugeBase/Level"];
        Assert.Equal(["12.3M", "75", "28/30", "Lv.1"], labels.Select(game.Text));

        var refill = TimeSpan.FromSeconds(game.Backend.Economy.Energy.RefillSeconds);
        // Closing for nine seconds less than one refill leaves a countdown below ten seconds,
        // hence the "00:0". The nine seconds stepped afterwards complete it and turn 28 into 29.
        game.Restart(closedFor: refill - TimeSpan.FromSeconds(9));
        Assert.StartsWith("00:0", game.Text("Energy/Info/LeftTime"));

        game.StepFor(9f);
        Assert.Equal("29/30", game.Text("Top/Energy/Info/Label"));
    }

    /// <summary>
    /// The parameter is a plain Enum because the two polls belong to different call enums.
    /// </summary>
    [Theory]
    [InlineData(AccountCall.GetUserInventory)]
    [InlineData(CloudFunction.checkShortReward)]
    public void A_poll_goes_out_one_at_a_time_and_pauses_after_a_failure_without_a_word(Enum poll)
    {
        using var game = TestGame.InLobby(account => account.Balances[Currency.EN] = 0);
        int before = game.Backend.CountSent(poll);
        // The poll's next answer is both held back and a failure. While it is held, thirty minutes
        // pass in which further polls would fall due, and still only one may be out.
        game.Backend.FailNext(poll);
        game.Backend.Hold(poll);

        // Makes the energy refresh due at once instead of after its countdown.
        game.Player.secondLeftToRefreshEnergy = 0f;
        game.Skip(TimeSpan.FromMinutes(30));
        game.Backend.Release();
        game.StepFor(1f);
        Assert.Equal((before + 1, false), (game.Backend.CountSent(poll), game.IsShown("Toast")));

        // One second after the failure nothing more had been sent. Within these ten seconds
        // exactly one retry goes out, and its success brings the energy and the red dot.
        game.StepFor(10f);
        Assert.Equal(before + 2, game.Backend.CountSent(poll));
        Assert.True(game.Player.energy > 0 && game.IsShown("Present/reddot"));
    }

    [Fact]
    public void A_new_day_asks_for_the_account_once()
    {
        using var game = TestGame.InLobby();
        int before = game.Backend.CountSent(CloudFunction.getAllPlayerData);

        game.Backend.Calendar.Now += TimeSpan.FromDays(1);
        // This second covers many frames of the new day, so a check that asked again in each frame
        // would raise the count by more than one.
        game.StepFor(1f);

        Assert.Equal(before + 1, game.Backend.CountSent(CloudFunction.getAllPlayerData));
    }

    [Fact]
    public void A_clock_put_back_over_midnight_asks_nothing_until_the_service_begins_the_next_day()
    {
        using var game = TestGame.InLobby();
        var ahead = TimeSpan.FromDays(1);
        // The account is read with the clock a day ahead, so that the service has already begun
        // the later day when the clock goes back.
        game.Backend.Calendar.Now += ahead;
        game.Client.GetAllPlayerData();
        game.Settle();
        // Uses up something of that day, so the empty list at the end proves that a new day began
        // and not merely that nothing was used.
        game.Backend.Call(CloudFunction.watchAdToRechargeGM);

        // The day that the service counts by ends at the next midnight of the clock as it is now.
        int before = game.Backend.CountSent(CloudFunction.getAllPlayerData);
        game.Backend.Calendar.Now -= ahead;
        game.StepFor(1f);
        Assert.StartsWith("11:59:", game.Text("DailyShop/LeftTime"));
        Assert.Equal(before, game.Backend.CountSent(CloudFunction.getAllPlayerData));

        // With 11:59 and some seconds left, twelve hours are just enough to cross midnight once.
        game.Skip(TimeSpan.FromHours(12));

        Assert.Equal(before + 1, game.Backend.CountSent(CloudFunction.getAllPlayerData));
        Assert.Empty(game.Stored.Today.Used);
    }

    [Fact]
    public void A_stored_name_of_any_length_opens_the_lobby_as_fast_as_a_short_one()
    {
        using var game = TestGame.InLobby();
        // ToArray runs the two names in order, so times[0] is the short name and the game is left
        // with the long one for the checks below. The name is edited in at the backend, which
        // passes by the limit that typing would meet.
        var times = new[] { "Rowan", new string('W', 100_000) }.Select(name =>
        {
            game.Backend.Edit(account => account.Nickname = name);
            var watch = System.Diagnostics.Stopwatch.StartNew();
            game.Restart();
            return watch.Elapsed.TotalSeconds;
        }).ToArray();

        Assert.Equal(new string('W', game.Backend.Economy.NicknameLength), game.Player.nickname);
        // Even the name cut to the allowed length is too wide for its label, which ends it with an
        // ellipsis.
        Assert.EndsWith("\u2026", game.Text("NickName/NickName"));
        // The long name may cost a quarter of a second more. The wide lower bound lets the first
        // start be the slower one, as it may be while code is still warming up.
        Assert.InRange(times[1] - times[0], -1, 0.25);
    }

    /// <summary>
    /// A null reason stands for an accepted name. Spaces alone count as no name, while zero-width
    /// spaces and a character the game cannot draw each get a reason of their own.
    /// </summary>
    [Theory]
    [InlineData("들장미", "들장미", null)]
    [InlineData("", "Wanderer", "Enter a name first.")]
    [InlineData("   ", "Wanderer", "Enter a name first.")]
    [InlineData("\u200B\u200B", "Wanderer", "That name has no character that shows.")]
    [InlineData("Rowan\U0001F339", "Wanderer", "The game cannot show every character of that name.")]
    public void The_nickname_changes_only_when_the_service_accepts_it_and_a_refusal_keeps_the_popup(
        string typed, string kept, string? reason)
    {
        using var game = TestGame.InLobby();

        game.TapThrough("Top/NickName");
        game.Type("Window/InputField", typed);
        game.TapThrough("Window/Ok");
        game.StepFor(0.5f);

        Assert.Equal(reason is not null, game.IsShown("InputNickName"));
        if (reason is not null)
        {
            // The refusal is told inside the popup and not as a toast, and the typed text stays
            // there to be corrected.
            Assert.Equal((reason, typed), (game.Text("InputNickName/Window/Reason"), game.Text("Window/InputField/Text")));
            Assert.False(game.IsShown("Toast"));
        }

        Assert.Equal(kept, game.Text("NickName/NickName"));
        // Looks again after a restart, because the label alone would not show which name was
        // stored.
        Assert.Equal(kept, game.Restart().Text("NickName/NickName"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Escape_or_a_click_outside_closes_the_nickname_popup_and_keeps_the_name(bool byEscape)
    {
        using var game = TestGame.InLobby();

        // Tapped again in the next frame, before the popup takes the pointer: still one popup.
        game.Tap("Top/NickName");
        game.TapThrough("Top/NickName");
        game.Type("Window/InputField", "Rowan");
        if (byEscape)
        {
            game.Press(Key.Escape);
        }
        else
        {
            // A point close to the screen's corner, outside the popup's window.
            game.TapAt(new(8f, 8f));
        }

        game.StepFor(0.5f);
        // The backdrop is checked as well as the popup. Had the two taps opened two popups,
        // closing one would leave the other shown.
        Assert.False(game.IsShown("InputNickName") || game.IsShown("PopupBG/BG"));
        Assert.Equal("Wanderer", game.Text("NickName/NickName"));
    }

    [Fact]
    public void The_enter_key_sends_the_nickname()
    {
        using var game = TestGame.InLobby();

        game.TapThrough("Top/NickName");
        game.Type("Window/InputField", "Rowan");
        // Ok is not tapped, so only the key can have sent the name.
        game.Press(Key.Enter);
        game.StepFor(0.5f);

        Assert.Equal("Rowan", game.Text("NickName/NickName"));
        Assert.False(game.IsShown("InputNickName"));
    }

    [Fact]
    public void Swiping_the_cards_shows_a_stage_and_a_locked_one_cannot_be_started_outside_the_infinity_mode()
    {
        using var game = TestGame.InLobby();
        // Compares title and reward together, taking the reward from the stage table so that a
        // change of balance there does not break the test.
        void AssertShown(int stage, string title) => Assert.Equal(
            (title, $"{datamanager.stageTable.GetStageInfo(stage)!.RewardGold}"),
            (game.Text("StageMode/Title"), game.Text("Reward/Content/slot")));
        AssertShown(0, "1.Bramble Meadow");

        game.Drag("Test/Plane", new(-220f, 0f));
        game.StepFor(1f);
        AssertShown(1, "2.Hollow Road");
        Assert.False(game.IsEnabled(Start));

        // The infinity mode does not depend on the card shown, so Start comes on although stage 1
        // is locked, and goes off again on the way back.
        game.Tap("TapLine/Inifinity");
        Assert.True(game.IsEnabled(Start));
        game.Tap("TapLine/Stage");
        Assert.False(game.IsEnabled(Start));

        // Leaves the infinity mode chosen, so that the restart shows whether the mode is
        // remembered.
        game.Tap("TapLine/Inifinity");
        Assert.True(game.Restart().IsShown("InfinityMode") && !game.IsShown("StageMode"));
    }

    [Fact]
    public void Start_is_released_by_a_failure_but_stays_locked_while_the_battle_fades_in()
    {
        // Two stages are cleared and the last one played is 1, so the lobby opens on an unlocked
        // card and the run must be for stage 1.
        using var game = TestGame.InLobby(account => (account.ClearedStage, account.LastStage) = (2, 1));
        // The position is taken while the button can still be found, so the loop below can go on
        // tapping the same spot whatever covers it.
        var start = Canvas.Of(game.Shown(Start)).ScreenRect(game.Shown(Start)).Center;
        game.Backend.FailNext(CloudFunction.gameStart);
        game.TapThrough(Start);

        // The failed call released the button, so this tap sends the second call. The twelve taps
        // after it must add none, which leaves two calls and energy paid for one run.
        game.Tap(Start);
        for (int frame = 0; frame < 12; frame++)
        {
            game.TapAt(start);
        }

        Assert.Equal(2, game.Backend.CountSent(CloudFunction.gameStart));
        Assert.Equal((30 - game.Backend.Economy.Energy.RunCost, 1), (game.Stored.Balance(Currency.EN), game.Stored.Run?.Stage));
    }

    [Fact]
    public void Start_on_a_card_dragged_past_the_first_whose_release_was_lost_starts_nothing()
    {
        using var game = TestGame.InLobby();
        var plane = Canvas.Of(game.Shown("Test/Plane")).ScreenRect(game.Shown("Test/Plane")).Center;
        // No PointerUp follows, which is how the lost release is played.
        game.Input.Send(new(InputKind.PointerDown, plane));
        for (int frame = 1; frame <= 20; frame++)
        {
            // Twenty frames of 15 units pull the card 300 to the right, where no stage comes
            // before the first.
            game.Input.Send(new(InputKind.PointerMove, plane + new Vector2(15f * frame, 0f)));
            game.Step();
        }

        game.TapAt(Canvas.Of(game.Shown(Start)).ScreenRect(game.Shown(Start)).Center);
        game.StepFor(1f);

        Assert.Equal(0, game.Backend.CountSent(CloudFunction.gameStart));
        Assert.Equal("1.Bramble Meadow", game.Text("StageMode/Title"));
    }

    [Fact]
    public void Start_asks_again_for_an_account_that_could_not_be_read_instead_of_playing_without_a_hero()
    {
        using var game = new TestGame();
        game.Player.lastActionTime = game.Backend.Calendar.Now.UtcDateTime;
        // Two failures are needed: entering the lobby uses the first, and the first tap on Start,
        // which asks for the account again, uses the second. Only the second tap gets an account
        // and can begin a run.
        game.Backend.FailNext(CloudFunction.getAllPlayerData);
        game.Backend.FailNext(CloudFunction.getAllPlayerData);
        game.Enter(gamemanager.GameMode.LobbyMode);
        game.StepFor(1f);

        game.TapThrough(Start);
        Assert.Null(game.Stored.Run);

        game.TapThrough(Start);
        game.StepUntil(() => gamemode.Current?.gameStatus == gamemode.GameStatus.Playing);
    }

    [Fact]
    public void A_new_account_level_is_announced_once()
    {
        using var game = TestGame.SignedIn();
        // Set before the lobby is entered, because the popup is expected as part of its opening.
        // Closing the popup has to clear the flag, or the next visit would announce the level
        // again.
        game.Player.isLevelUp = true;
        game.Enter(gamemanager.GameMode.LobbyMode);
        game.StepFor(1f);
        Assert.Equal("Lv.1", game.Text("AccountLevelUpPopup/Level"));

        game.TapThrough("AccountLevelUpPopup/BG");

        Assert.False(game.IsShown("AccountLevelUpPopup") || game.Player.isLevelUp);
    }

    [Fact]
    public void Leaving_with_popups_open_leaves_nothing_behind()
    {
        using var game = TestGame.InLobby();
        // Kept from before the release, so that the layers can still be inspected once the lobby
        // is gone.
        var root = game.Manager.uiroot;
        game.OnPage("Equipment").TapThrough("Bottom/Craft", "CraftItem/BG", "CraftItemSlot");

        game.Lobby.release();
        game.Step();

        Assert.All((string[])["bg", "ui", "popupbg", "popup"], layer => Assert.Empty(root.Child(layer).Children));
        // The camera's node is looked for in the whole scene, since an empty UI root would not
        // show that it was left behind.
        Assert.DoesNotContain(Scene.AllNodes(), node => node.Name == "CharacterCameraParent");
    }

    [Fact]
    public void A_quiet_frame_allocates_nothing()
    {
        using var game = TestGame.InLobby();
        (game.Graphics.IsWatched, game.Graphics.KeepsDraws) = (true, false);
        // Lets the opening movements come to rest. The check then takes the least of ten frames,
        // so one frame without any allocation is enough to pass.
        game.StepFor(2f);

        // The countdowns change their texts once a second.
        Assert.Equal(0, Enumerable.Range(0, 10).Min(_ => Allocations.Of(() => game.Step())));
    }

    [Theory]
    [InlineData("en", "WWWWWWWWWWWW")]
    [InlineData("ko", "가나다라마바사아자차카타")]
    public void Every_text_fits_its_box(string language, string longestName)
    {
        // Twelve wide characters and eight-digit balances make the labels about as full as play is
        // expected to make them.
        using var game = new TestGame(configure: devices => devices with { SystemLanguage = language }, account: account =>
        {
            account.Nickname = longestName;
            account.Give(Currency.GD, 88_888_888);
            account.Give(Currency.GM, 88_888_888);
            account.Give(ItemIds.WeaponScroll, 9_000);
        });
        game.Enter(gamemanager.GameMode.LobbyMode);
        game.StepFor(1f);
        // These steps form one walk through pages and popups, so moving or dropping one may leave
        // a later path with nothing to tap.
        string[] tour =
        [
            "TapLine/Inifinity", "Top/NickName", "Window/Ok", "Tabs/Buttons/Equipment", "Tabs/Buttons/Equipment",
            "CharacterButton", "Bottom/Back", "Bottom/Merge", "Bottom/Back", "Bottom/Craft", "CraftItem/BG", "CraftItemSlot",
            "CraftItemPopup/Mask/Window/Close", "Page/Top/0", "CraftItemPopup/Mask/Window/Close", "Bottom/Back",
        ];
        foreach (string path in tour)
        {
            game.TapThrough(path);
            Assert.Empty(game.OverflowingLabels());
        }

        foreach (int id in datamanager.itemTable.GetItemInfoAll().Keys)
        {
            // The item goes straight into the player's data and its popup is opened by id. This
            // covers items the account was never given, without searching the grid for them.
            game.Player.InsertItem("sample", id, level: 10, grade: 2, count: 1);
            game.Lobby.OnClickItem("sample");
            game.StepFor(0.5f);
            Assert.Empty(game.OverflowingLabels());
            game.TapThrough("Mask/Window/Close");
        }

        // The lobby shows one tip at a time, so each translated tip is put into that same label to
        // be measured in its real box.
        var tip = game.Shown("Guide").Require<Label>("Label");
        Assert.All(datamanager.guideTable.Items, guide =>
        {
            tip.Text = guide.Description.tr();
            Assert.True(tip.Fits, tip.Text);
        });
    }
}
