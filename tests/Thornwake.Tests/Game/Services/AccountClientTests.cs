/*
 * Checks how the game's account client sends requests to the backend and applies the answers to
 * the player. A request is recorded in Sent at once, while its answer reaches the player when the
 * game is stepped or settled, so a test can inspect the state in between. AnswerNext, FailNext and
 * Hold script what the backend does with its answers. The sign-in test puts a scripted service in
 * the platform's place, and BrokenMode supplies a screen that throws on refresh.
 */
using Thornwake.Backend;
using static Thornwake.Game.CloudFunction;

namespace Thornwake.Tests;

public sealed class AccountClientTests
{
    [Fact]
    public void A_reward_far_below_zero_sends_no_icons_flying()
    {
        using var game = TestGame.InLobby();
        // The amount lies far outside the 32-bit range, and no mover may be created for it.
        game.Backend.AnswerNext(BuyCoin, """{"success":true,"reward":{"GD":-9000000000000}}""");

        game.Client.BuyCoin(1);
        game.Settle();

        Assert.Empty(game.Manager.uiroot.GetInTree<ItemMover>());
    }

    [Fact]
    public void A_full_refresh_mirrors_the_account_with_its_64_bit_balances()
    {
        // 5,000,000,000 does not fit in 32 bits, and long.MaxValue would lose its last digits in a
        // double.
        using var game = TestGame.SignedIn(account =>
            (account.Balances[Currency.GD], account.Balances[Currency.GM]) = (5_000_000_000, long.MaxValue));
        var (player, stored) = (game.Player, game.Stored);

        Assert.Equal((5_000_000_000, long.MaxValue, 30), (player.coin, player.gem, player.energy));
        Assert.Equal((100, ItemIds.BriarBlade), (player.GetSelectedCharacterID(), player.WornItems.Single().itemID));
        Assert.Equal([SystemLanguage.English, SystemLanguage.Korean], player.postDatas.Single().message.Keys);
        Assert.Equal(stored.Missions.Count, player.missionDatas.Count);
        var offer = player.dailyShopTokens[2];
        Assert.Equal(stored.Today.ForGems, new Offer(offer.itemId, offer.grade, offer.price, offer.count));
        Assert.Equal(stored.Id, game.Client.playerTitleID);
    }

    [Fact]
    public void A_partial_or_unreadable_result_changes_only_what_it_holds()
    {
        using var game = TestGame.SignedIn(account => account.ClearedStage = 2);
        int items = game.Player.Inventory.Count;
        // The answer has one good balance; energy and inventory are missing, the stage is
        // negative, and the missions and the chest cannot be parsed.
        game.Backend.AnswerNext(getAllPlayerData, """
            {"currency": {"GM": "7"},
             "userData": {"clearedstage": {"Value": "-1"}, "Mission": {"Value": "[{"}, "normalChest": {"Value": "x"}}}
            """);

        game.Client.GetAllPlayerData();
        game.Settle();

        var player = game.Player;
        // Energy, stage and items keep their old values, whereas posts and missions end up empty.
        Assert.Equal((7, 30, 2, items), (player.gem, player.energy, player.clearedStage, player.Inventory.Count));
        Assert.Equal((0, 0, 0), (player.postDatas.Count, player.missionDatas.Count, player.gotChaInfo[0].adCount));
        Assert.Contains("Mission:NULL", game.Notes);
        // Broken missions go to the notes, so the chest's value is the one error.
        Assert.Equal(["ParseInt failed: x"], game.TakeErrors());
    }

    /// <summary>
    /// Keys stand at even places with their value after them: 31 is a value, not a key, and the
    /// last Grade has no value.
    /// </summary>
    [Theory]
    [InlineData("Id 31 Grade Rare Price 100 Count 2", "Id", "31")]
    [InlineData("Id 31 Grade Rare Price 100 Count 2", "Count", "2")]
    [InlineData("Id 31 Grade Rare Price 100 Count 2", "31", null)]
    [InlineData("Id 31 Grade", "Grade", null)]
    public void A_flat_key_is_found_only_where_a_key_stands(string pieces, string key, string? value) =>
        Assert.Equal(value, PlayFabManager.GetValue([.. pieces.Split(' ')], key));

    [Fact]
    public void A_daily_offer_without_a_price_keeps_the_old_one()
    {
        using var game = TestGame.InLobby();
        // The test holds the offer object itself, so the refresh must update it in place. The
        // price of 77 stays because the answer has no Price.
        var offer = game.Player.dailyShopTokens[1];
        (offer.type, offer.price) = (DailyShopToken.Type.Gem, 77);
        game.Backend.AnswerNext(refreshDailyshop, $$"""
            {"success": true, "DailyShopGoldBuyItem": "{\"Id\":{{ItemIds.BriarBlade}},\"Grade\":\"Rare\",\"Count\":2}"}
            """);

        game.Client.RefreshDailyShop();
        game.Settle();

        Assert.Equal(
            (DailyShopToken.Type.Coin, ItemIds.BriarBlade, ItemGrade.Rare, 77, 2),
            (offer.type, offer.itemId, offer.grade, offer.price, offer.count));
    }

    [Fact]
    public void A_burst_of_refreshes_sends_one_and_one_follow_up_even_if_the_first_fails()
    {
        using var game = TestGame.SignedIn();
        game.Backend.Sent.Clear();
        game.Backend.FailNext(getAllPlayerData);

        for (int i = 0; i < 3; i++)
        {
            game.Client.GetAllPlayerData();
        }

        // The first call is in flight; the other two merge into one that is sent after it, even
        // when it fails.
        Assert.Single(game.Backend.Sent);
        game.Settle();
        Assert.Equal(2, game.Backend.CountSent(getAllPlayerData));
        Assert.False(game.Client.isGetallPlayerData);
    }

    [Fact]
    public void A_screen_that_throws_while_it_redraws_does_not_leave_the_refresh_in_flight()
    {
        using var game = TestGame.SignedIn();
        game.Become(new BrokenMode());

        game.Client.GetAllPlayerData();

        // The exception comes through Settle, yet the flag must be cleared, or later refreshes
        // would wait for one that never ends.
        Assert.Throws<InvalidOperationException>(game.Settle);
        Assert.False(game.Client.isGetallPlayerData);
    }

    [Fact]
    public void Requests_go_out_in_their_wire_form_and_balances_wait_for_the_answer()
    {
        using var game = TestGame.SignedIn();
        game.Backend.Sent.Clear();
        long gems = game.Player.gem;

        game.Client.Gotcha(1, isAd: true);
        game.Client.watchAdToRechargeGM();
        game.Client.AccountLevelUp(1);

        // The ad flag travels as text, a call without arguments omits FunctionParameter, and the
        // level-up carries its number in the name and sends an empty object.
        Assert.Equal(
            [
                """{"FunctionName":"gotcha","GeneratePlayStreamEvent":true,"FunctionParameter":{"GotchaType":1,"isAd":"true"}}""",
                """{"FunctionName":"watchAdToRechargeGM","GeneratePlayStreamEvent":true}""",
                """{"FunctionName":"levelUp1","GeneratePlayStreamEvent":true,"FunctionParameter":{}}""",
            ],
            game.Backend.Sent.Select(sent => sent.Request));
        // The backend has the requests by now, but no step has delivered an answer.
        Assert.Equal(gems, game.Player.gem);
        game.Step();
        Assert.Equal(gems + game.Backend.Economy.DailyShop.GemsPerAd, game.Player.gem);
    }

    [Fact]
    public void A_merge_answer_that_a_refresh_overtook_does_not_raise_the_grade_twice()
    {
        using var game = TestGame.SignedIn(account => account.Give(ItemIds.QuiltedVest, 3));
        string[] vests = [.. game.Stored.Items.TakeLast(3).Select(item => item.InstanceId)];
        game.Backend.Hold();
        game.Client.MergeItem(vests[0], vests[1], vests[2]);
        game.Client.GetAllPlayerData();

        // Newest first lets the refresh bring the High grade before the merge's own answer, which
        // must not add another.
        game.Backend.Release(newestFirst: true);
        game.Step();

        Assert.Equal((int)ItemGrade.High, game.Player.Inventory[vests[0]].grade);
    }

    /// <summary>
    /// One status answers one Authenticate call. A refused code is followed by the device login, a
    /// Canceled second call goes straight to the device, and so does an InternalError on the first.
    /// </summary>
    [Theory]
    [InlineData("valid-code", "LoginWithGooglePlayGamesServices", SignInStatus.Success, SignInStatus.Success)]
    [InlineData("stale-code", "LoginWithGooglePlayGamesServices LoginWithAndroidDeviceID",
        SignInStatus.Success, SignInStatus.Success)]
    [InlineData("valid-code", "LoginWithAndroidDeviceID", SignInStatus.Success, SignInStatus.Canceled)]
    [InlineData("valid-code", "LoginWithAndroidDeviceID", SignInStatus.InternalError)]
    public void Sign_in_falls_back_to_the_device_at_every_step(string code, string calls, params SignInStatus[] statuses)
    {
        List<string> log = [];
        using var game = new TestGame(services: services =>
        {
            // Set while the game is being built, so that start-up lines are caught too.
            Log.Sink = (_, line) => log.Add(line);
            return services with { SignIn = new ScriptedSignIn(code, new(statuses)) };
        });

        game.StepUntil(() => game.Client.isLogined);

        Assert.Equal(calls.Split(' '), game.Backend.Sent.Select(sent => sent.Name));
        Assert.Equal(game.Stored.Id, game.Client.usrplayfabId);
        // The sign-in code must stay out of both the log and the stored data.
        Assert.DoesNotContain(log, line => line.Contains(code));
        Assert.DoesNotContain(code, File.ReadAllText(game.Backend.StorePath));
    }

    private sealed class BrokenMode : gameprocess
    {
        public override void Refresh() => throw new InvalidOperationException();
    }

    private sealed class ScriptedSignIn(string code, Queue<SignInStatus> statuses) : IGamesSignIn
    {
        /// <summary>
        /// Dequeue throws once the statuses run out, so one call too many fails the test.
        /// </summary>
        public void Authenticate(Action<SignInStatus> answer) => answer(statuses.Dequeue());

        public void RequestAuthCode(bool forceRefresh, Action<string> answer) => answer(code);
    }
}
