/*
 * Tests how a run ends: death, the single offer of resurrection by gems or ad, clearing the stage,
 * and the report to the backend. Die brings the hero to the offer, and Leave walks through the
 * result to the lobby and checks that exactly one stageClear was sent. The backend can fail, hold
 * and release its answers, so tests can let them arrive late. Balances and progress are compared
 * both in the running game and in the stored account. The last test mixes such events at random.
 */
using Thornwake.Backend;
using static Thornwake.Game.gamemode;

namespace Thornwake.Tests;

public sealed class EndingTests
{
    private const string EndBoss = "0,ONENDBOSS,CIRCLE,7,1201,1,1";
    private const string Offer = "ResurrectionPopup";

    [Fact]
    public void Gems_buy_the_one_resurrection_and_the_next_death_ends_the_run()
    {
        using var game = TestGame.InBattle(account: Rich);
        long gems = game.Player.gem;
        Die(game);

        game.Tap($"{Offer}/UseGem");
        game.Settle();

        Assert.Equal((GameStatus.Playing, game.Hero.maxhp), (game.Status, game.Hero.hp));
        // The price of 100 must be gone from both the game's own count and the stored account.
        Assert.Equal((gems - 100, gems - 100), (game.Player.gem, game.Stored.Balance(Currency.GM)));
        // The offer has been used, so this death leads to GameOver without a second one.
        game.Hero.hp = 0f;
        game.StepUntil(GameStatus.GameOver);
        Assert.Equal("STAGE 1", game.Text("GameOver/Title/Stage"));
        game.StepUntil(() => game.IsShown("GameOver/Window/Nothing"));
        Leave(game);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_charge_that_fails_or_is_late_is_still_paid_once_by_the_end_of_the_run(bool fails)
    {
        using var game = TestGame.InBattle(account: Rich);
        long gems = game.Player.gem;
        Die(game);
        if (fails)
        {
            game.Backend.FailNext(CloudFunction.buyResurrection);
        }
        else
        {
            // Held answers keep the purchase open while the hero dies again, so the run is over
            // before the charge is settled.
            game.Backend.Hold();
        }

        game.Tap($"{Offer}/UseGem");
        game.Hero.hp = 0f;
        game.StepUntil(GameStatus.GameOver);
        game.Backend.Release();
        Leave(game);

        Assert.Equal((gems - 100, gems - 100), (game.Player.gem, game.Stored.Balance(Currency.GM)));
    }

    [Fact]
    public void A_watched_ad_outlasts_the_countdown_and_gives_half_the_health()
    {
        // Spends every gem, so the gem button is shown as inactive and only the ad is left.
        using var game = TestGame.InBattle(account: stored => stored.Pay(Currency.GM, stored.Balance(Currency.GM)));
        Die(game);
        Assert.True(game.IsShown($"{Offer}/UseGem/Deactive"));
        // With the 0.3 seconds in Die, 4.3 have passed when the ad starts, so little of the
        // countdown is left.
        game.StepFor(4f);

        game.Tap($"{Offer}/ViewAd");
        game.WatchAd();

        Assert.Equal((GameStatus.Playing, game.Hero.maxhp / 2f), (game.Status, game.Hero.hp));
    }

    [Fact]
    public void An_ad_closed_early_heals_nothing_and_the_countdown_goes_on()
    {
        using var game = TestGame.InBattle();
        Die(game);
        game.StepFor(2f);

        game.Tap($"{Offer}/ViewAd");
        game.StepFor(1f);
        game.SkipAd();

        // 2.3 seconds have counted and the timer reads 3, so the second spent in the ad was left
        // out. The 3.1 that follow bring the total to 5.4, past the end.
        Assert.Equal((GameStatus.Resurrection, 0f, "3"), (game.Status, game.Hero.hp, game.Text($"{Offer}/Timer")));
        game.StepFor(0.1f);
        Assert.False(game.IsShown($"{Offer}/ViewAd/Deactive"));
        game.StepFor(3f);
        Assert.Equal(GameStatus.GameOver, game.Status);
    }

    [Theory]
    [InlineData("with the hero", true)]
    [InlineData("to the resurrection's bomb", true)]
    [InlineData("during the ad", true)]
    [InlineData("under the reels", true)]
    [InlineData("after the hero's last death", false)]
    public void However_the_last_boss_dies_the_first_ending_stands(string how, bool isCleared)
    {
        using var game = TestGame.InBattle(EndBoss, account: Rich);
        // Waits until the boss is the only monster and has become active.
        game.StepUntil(() => game.Monsters is [{ isDisable: false }]);
        var boss = game.Monsters[0];
        switch (how)
        {
            // One call leaves the ending open, so the boss's death below can still clear the
            // stage; the default case calls twice, which makes the defeat final.
            case "with the hero":
                game.Battle.SetGameOver();
                break;
            case "to the resurrection's bomb":
                Die(game);
                // One point of health lets the bomb that comes with the resurrection finish the
                // boss during the tap.
                boss.hp = 1f;
                game.Tap($"{Offer}/UseGem");
                Assert.Equal(0f, boss.hp);
                break;
            case "during the ad":
                Die(game);
                game.Tap($"{Offer}/ViewAd");
                boss.hp = 0f;
                game.WatchAd();
                break;
            case "under the reels":
                game.Battle.playerInfo.tempexp += game.Battle.playerInfo.maxexp;
                game.StepUntil(GameStatus.SelectAblity);
                // The boss is still alive here, and dies below while the reels are open.
                break;
            default:
                game.Battle.SetGameOver();
                game.Battle.SetGameOver();
                break;
        }

        boss.hp = 0f;
        // Raises the blood screen too, which must be gone, like the offer and the reels, once the
        // ending stands.
        game.Battle.ingameui.OnDamage();
        game.StepFor(7f);

        Assert.Equal(isCleared ? GameStatus.StageClear : GameStatus.GameOver, game.Status);
        Assert.False(game.IsShown(Offer) || game.IsShown("SelectAbility") || game.IsShown("bloodscreen"));
        Leave(game);
        Assert.Equal(isCleared ? 1 : 0, game.Stored.ClearedStage);
    }

    [Fact]
    public void Rewards_are_listed_whenever_they_come_and_closing_twice_opens_one_result()
    {
        using var game = TestGame.InBattle();
        // With the report's answer held back, the result screen opens before it knows the rewards,
        // and must fill in when they come.
        game.Backend.Hold(CloudFunction.stageClear);
        game.Battle.SetGameClear();
        game.StepFor(3f);

        var close = game.Shown("StageClear/Close").Require<Button>();
        game.Tap(close.Node);
        // Taps the same spot again by position, as the first tap may already have begun to close
        // the window.
        game.TapAt(Canvas.Of(close.Node).ScreenRect(close.Node).Center);
        game.StepFor(3f);
        Assert.Single(game.Manager.uiroot.Children, node => node.Name == "GameOver");
        Assert.False(game.IsShown("GameOver/Close"));

        game.Backend.Release();
        game.StepUntil(() => game.IsShown("GameOver/Close"));
        var slots = game.Shown("GameOver/Window/Scroll View/Viewport/Content").Children;
        // Lines of one item share a slot with their counts added: 3 and 4 would show as 7.
        Assert.Equal(
            game.Battle.rewardItems.GroupBy(line => line.itemID, (_, pile) => $"{pile.Sum(line => line.count)}"),
            slots.Select(slot => slot.Require<Label>("Num").Text));
        // Fewer slots than lines proves that at least one pile was really merged.
        Assert.InRange(slots.Count, 2, game.Battle.rewardItems.Count - 1);
        Assert.True(slots[0].Child("Gold").Active);
        Assert.Equal($"Lv.{game.Stored.Growth.Level}", game.Text("GameOver/accountExp/Label"));
    }

    [Fact]
    public void A_report_that_fails_says_so_and_still_lets_the_player_leave()
    {
        using var game = TestGame.InBattle();
        game.Backend.FailNext(CloudFunction.stageClear);
        // Nobody answers the offer, so the countdown runs out and the failing report is sent.
        Die(game);

        game.StepUntil(() => game.IsShown("GameOver/Close"));

        Assert.True(game.IsShown("GameOver/Window/Failed"));
        Leave(game);
    }

    /// <summary>
    /// Clearing stage 0 with nothing cleared gives 1 and moves on to 1. With 3 already cleared,
    /// neither number moves. Stage 4 raises the cleared count to 5, but the selected stage stays at
    /// 4. The endless stage changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(0, 3, 3, 0)]
    [InlineData(4, 4, 5, 4)]
    [InlineData(PlayFabManager.InfinityStage, 0, 0, 0)]
    public void A_clear_moves_on_only_from_the_newest_stage_and_never_past_the_last(
        int stage, int clearedBefore, int cleared, int last)
    {
        using var game = TestGame.InBattle(stage: stage, account: stored => stored.ClearedStage = clearedBefore);

        game.Battle.SetGameClear();

        Assert.Equal((cleared, last), (game.Player.clearedStage, game.Player.lastStage));
    }

    [Fact]
    public void A_request_for_a_mode_outlasts_a_later_one_for_a_status()
    {
        using var game = TestGame.InBattle();

        game.Battle.setNextMode(gamemanager.GameMode.LobbyMode);
        game.Battle.setNextStatus(GameStatus.Pause);
        game.Step();

        Assert.Equal(gamemanager.GameMode.LobbyMode, game.Manager.currentmode);
    }

    [Fact]
    public void No_order_of_events_strands_a_run_or_reports_it_twice()
    {
        using var game = TestGame.SignedIn();
        for (int run = 0; run < 25; run++)
        {
            // The run's number is the seed, so the same choices are drawn again when a failure is
            // repeated.
            var dice = new Random(run);
            game.Edit(stored => Array.ForEach([Currency.GM, Currency.EN], currency => stored.Give(currency, 100)));
            // Forgets the reports of earlier runs, since Leave expects exactly one.
            game.Backend.Sent.Clear();
            game.StartRun(0, EndBoss);
            Action[] events =
            [
                () => game.Hero.hp = 0f,
                () => game.Battle.playerInfo.tempexp += game.Battle.playerInfo.maxexp,
                () => new treasuerchest(game.Hero.position).OnGet(game.Hero),
                () => game.Monsters.FindAll(monster => !monster.isDisable && dice.Next(4) == 0)
                    .ForEach(monster => monster.hp = 0f),
                () => game.Backend.Hold(),
                () => game.Backend.Release(newestFirst: true),
                () => TapIfShown("MainUI/Top/TopBG/Base/Pause"),
                () => TapIfShown("Pause/Window/Resume"),
                () => TapIfShown($"{Offer}/{(dice.Next(2) == 0 ? "ViewAd" : "UseGem")}"),
                () => TapIfShown("SelectAbility/ReRoll"),
                () => TapIfShown("SelectAbility/Window/Slot-0"),
                () => TapIfShown("GetItem/Hint"),
                () => TapIfShown("AdCard/Close"),
            ];
            for (int i = 0; i < 120 && !game.Battle.HasEnded; i++)
            {
                events[dice.Next(events.Length)]();
                // Advances 0 to 38 frames. More than a third of the draws give 0, so events often
                // meet in the same frame.
                game.Step(dice.Next(3) * dice.Next(20));
            }

            // From wherever that has led, a hero who keeps dying must get to the result.
            game.Backend.Release();
            var player = new ScriptedPlayer(game.Input) { Moves = false };
            // The condition is also what acts: on each check it kills the hero again and closes a
            // pause, which would otherwise stop the run from ending.
            game.Play(player, seconds: 60f, until: () =>
            {
                game.Hero.hp = 0f;
                TapIfShown("Pause/Window/Resume");
                return game.Battle.HasEnded;
            });
            Leave(game);
        }

        // Does nothing when the node is absent, so any event may be drawn at any moment.
        void TapIfShown(string path)
        {
            if (Scene.Find(path) is { } node)
            {
                game.TapAt(Canvas.Of(node).ScreenRect(node).Center);
            }
        }
    }

    private static void Rich(Account stored) => stored.Give(Currency.GM, 500);

    private static void Die(TestGame game)
    {
        game.Hero.hp = 0f;
        game.StepUntil(GameStatus.Resurrection);
        // Gives the offer time to appear before a test taps it; tests that count seconds must
        // include this.
        game.StepFor(0.3f);
    }

    /// <summary>Goes through the last screens to the lobby; the run must have been reported once.</summary>
    private static void Leave(TestGame game)
    {
        // The scripted player deals with whatever screens come before the result, and an ad card
        // must be gone before Close is tapped.
        game.Play(new(game.Input), until: () => game.IsShown("GameOver/Close") && !game.IsShown("AdCard"), seconds: 20f);
        game.Tap("GameOver/Close");
        Assert.Equal(gamemanager.GameMode.LobbyMode, game.Manager.currentmode);
        Assert.Equal(1, game.Backend.CountSent(CloudFunction.stageClear));
    }
}
