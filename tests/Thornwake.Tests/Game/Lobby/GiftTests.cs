/*
 * Checks the three places that hand out gifts: the timed present, the mailbox and the missions.
 * The tests make backend calls fail or wait, go on tapping, and then compare the rows and red dots
 * with the stored account. A gift must be paid once, and its late answer must not disturb whatever
 * popup is open by then.
 */
using Thornwake.Backend;
using static Thornwake.Game.CloudFunction;

namespace Thornwake.Tests;

public sealed class GiftTests
{
    /// <summary>
    /// Mailbox and mission popup both keep their rows under this path, so it refers to whichever is
    /// open.
    /// </summary>
    private const string List = "Window/BG/Scroll View/Viewport/Content";

    [Fact]
    public void The_present_is_ready_after_half_an_hour_and_stays_ready_until_it_is_really_taken()
    {
        using var game = TestGame.InLobby();
        game.TapThrough("Top/Present");
        Assert.True(game.IsShown("OutLine/NoReward"));
        game.TapThrough("OutLine/Close");

        game.Skip(TimeSpan.FromMinutes(30));
        // The first attempt fails, and the red dot must stay so that the player can try again.
        game.Backend.FailNext(getShortReward);
        game.TapThrough("Top/Present", "OutLine/GetButton");
        Assert.True(game.IsShown("Present/reddot"));

        // The reward arrives over the mailbox, and leaves it as it was.
        var readyAt = game.Stored.Present!.ReadyAt;
        game.Backend.Hold();
        game.TapThrough("Top/Present", "OutLine/GetButton", "Top/Post");
        game.Backend.Release();
        game.StepFor(1f);
        game.TapThrough("GetItemsPopup/Close");
        Assert.True(game.IsShown("PostPopup") && game.IsShown("PopupBG/BG"));
        // The next time is set only by the take that succeeded, and the dot goes out with it.
        Assert.True(game.Stored.Present.ReadyAt > readyAt && !game.IsShown("Present/reddot"));
    }

    [Fact]
    public void Mail_is_claimed_one_at_a_time_and_its_row_goes_only_on_success()
    {
        using var game = TestGame.InLobby(account =>
        {
            account.Mail.Clear();
            // Letter n carries n pieces of ore, so the stored total later tells which letters were
            // paid.
            account.Mail.AddRange(Enumerable.Range(1, 3).Select(
                n => new Letter($"Letter {n}", [new() { Item = ItemIds.IronOre, Count = n }], default)));
        });
        IEnumerable<string> Letters() => game.Shown(List).Children.Select(row => row.Require<Label>("Descript/Label").Text);
        // The row is a position in the list as it stands now, so the same number means another
        // letter once a row has gone.
        void Claim(int row)
        {
            game.Tap(game.Shown(List).Children[row].Child("Accept"));
            game.Settle();
        }

        game.TapThrough("Top/Post");
        game.Backend.FailNext(readAndDeleteMessage);
        Claim(0);
        // Here the call itself succeeds but its answer refuses, which must keep the row just as a
        // failed call does.
        game.Backend.AnswerNext(readAndDeleteMessage, """{"success": false}""");
        Claim(0);
        game.Backend.Hold();
        Claim(0);
        // Tapped while the first claim is unanswered, so it must be ignored. Otherwise Letter 2
        // would be gone as well after the release.
        Claim(1);
        Assert.Equal(3, Letters().Count());

        // Even if the refresh after it is lost, the rows that are left name the right mail.
        game.Backend.FailNext(getAllPlayerData);
        game.Backend.Release();
        game.Settle();
        Assert.Equal(["Letter 2", "Letter 3"], Letters());
        // The second row is now Letter 3. A row that kept its old position would claim Letter 2
        // and give 1 + 2 ore instead of 1 + 3.
        Claim(1);
        Assert.Equal(1 + 3, game.Stored.Count(ItemIds.IronOre));

        Claim(0);
        Assert.True(game.IsShown("NoMessage") && !game.IsShown("Post/reddot"));
    }

    [Fact]
    public void A_finished_mission_pays_once_and_its_answer_leaves_another_popup_alone()
    {
        // Progress of 99 finishes the first mission, while 5 leaves the second one short of its
        // goal.
        using var game = TestGame.InLobby(account => (account.Missions[0].Progress, account.Missions[1].Progress) = (99, 5));
        var missions = datamanager.missionTable.Items;
        long gems = game.Player.gem;
        Assert.True(game.IsShown("Task/reddot"));

        game.TapThrough("Top/Task");
        Assert.Equal($"Today: defeat monsters (5/{missions[1].value[0]})", game.Text(List + "/1/Descript"));
        Assert.False(game.IsEnabled(List + "/1/Get"));
        game.Backend.Hold();
        // Claims twice before any answer, then changes to the mailbox so that the answer arrives
        // with another popup open.
        game.TapThrough(List + "/0/Get", List + "/0/Get", "Window/BG/Close", "Top/Post");
        game.Backend.Release();
        game.Settle();
        // The one row is the mailbox's own. Mission rows drawn by the late answer would appear
        // under the same path.
        Assert.Single(game.Shown(List).Children);

        game.TapThrough("Window/BG/Close", "Top/Task");
        Assert.False(game.IsShown(List + "/0/Get") || game.IsShown("Task/reddot"));
        // One request for two taps, and the gems rose by exactly one reward.
        Assert.Equal((1, gems + missions[0].reward[1]), (game.Backend.CountSent(getMissionReward), game.Player.gem));
    }
}
