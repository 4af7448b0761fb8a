/*
 * Drives the account rules through the backend's call surface and judges them by the replies and
 * by the account read back from the store. A case usually edits the stored account into a starting
 * state, moves the test calendar, calls a cloud function through Succeed or Refuse, and compares
 * what was saved. Time comes from the calendar, so refills, daily allowances and presents depend
 * on the order of clock moves and calls. Cases that must change nothing compare the account's
 * whole serialized text before and after. The backend field is the state that the helpers share
 * within one case.
 */
using System.Text.Json;
using Thornwake.Backend;
using static Thornwake.Game.CloudFunction;
using static Thornwake.Tests.ItemIds;

namespace Thornwake.Tests;

public sealed class AccountRulesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case starts with its own
    /// backend and leaves nothing for the next one.
    /// </summary>
    private readonly TestBackend backend = new();

    /// <summary>
    /// Goes to the backend at each use. Tests keep an earlier result as a snapshot and compare it
    /// with a later read, so the two must not be the same live object.
    /// </summary>
    private Account Stored => backend.Stored;

    public void Dispose() => backend.Dispose();

    [Fact]
    public void A_new_account_can_open_a_chest_raise_its_weapon_and_learn_a_talent()
    {
        var account = Stored;
        Assert.Equal(100, account.Heroes.Single(hero => hero.InstanceId == account.SelectedHero).CharacterId);
        Assert.Equal((30, 12, 1), (account.Balance(Currency.EN), account.Missions.Count, account.Mail.Count));

        // The chest type is sent as a number and isAd as text. The refusal cases further down send
        // the type as "0" and isAd as a true boolean, and both are turned down.
        Succeed(gotcha, new { GotchaType = 0, isAd = "false" });
        Succeed(UpgradeItemLevel, new { itemInstanceId = account.Worn[EquipmentType.WEAPON], increaseLevel = 1 });
        Succeed(levelUp1);
    }

    [Fact]
    public void Energy_refills_up_to_its_cap_and_a_clock_moved_back_and_forward_grants_nothing_twice()
    {
        // Time spent at the cap earns nothing.
        Assert.Equal(30, EnergyAfter(299));
        Succeed(gameStart, new { Stage = 0 });
        // Emptied so that the list below reads as whole periods of 300 seconds: 299 give 0, one
        // more gives 1, and 600 more give 3. The moves of 900 back and forward leave 3, the next
        // 300 give 4, and the long wait stops at the cap of 30. Had the 299 seconds at the cap
        // counted, the first reading would already be 1.
        backend.Edit(account => account.Balances[Currency.EN] = 0);

        // The clock is moved by hand: forward it counts once, and back and forward again it counts no more.
        Assert.Equal(
            [0, 1, 3, 3, 3, 3, 3, 4, 30],
            new[] { 299, 1, 600, -900, 900, -900, 900, 300, 99_999 }.Select(EnergyAfter));

        // Each reading starts from the clock that the one before it left, so the order of the list
        // is part of the test. A negative number puts the clock back.
        long EnergyAfter(int seconds)
        {
            backend.Calendar.Now += TimeSpan.FromSeconds(seconds);
            return Succeed(getAllPlayerData)["currency"]["EN"].Long!.Value;
        }
    }

    [Fact]
    public void Allowances_start_over_at_midnight_utc_and_only_once_for_each_day()
    {
        // The calendar starts at noon, so 43,199 seconds lead to 23:59:59 and one more to
        // midnight, where three ads are granted again. Going an hour back enters the old day and
        // returning enters the same new one, which grants nothing. A full day later the next three
        // come.
        Assert.Equal([3, 0, 3, 0, 0, 0, 0, 3], new[] { 0, 43_199, 1, -3600, 3600, -3600, 3600, 86_400 }.Select(GemAdsAfter));
        Assert.Equal(
            backend.Calendar.Now.UtcDateTime, Succeed(getAllPlayerData)["userData"]["lastActionTime"]["Value"].UtcTime);

        int GemAdsAfter(int seconds)
        {
            backend.Calendar.Now += TimeSpan.FromSeconds(seconds);
            // Five tries are made where three can succeed, so the count shows both that the
            // allowance is there and that it ends.
            return Enumerable.Range(0, 5).Count(_ => backend.Call(watchAdToRechargeGM)["success"].IsTrue);
        }
    }

    [Theory]
    [InlineData(BuyDailyShopItem, """{"Type": 1}""", Reasons.OfferExpired)]
    [InlineData(CraftItem, """{"targetItem": 101001}""", Reasons.ItemNotEnough)]
    public void A_refused_first_call_of_a_day_still_begins_the_day_so_the_next_buy_succeeds(
        CloudFunction first, string arguments, string reason)
    {
        const long Gold = 1_000_000;
        // Leaves only worn pieces, so the recipe lacks its materials and the offer bought later is
        // counted from none. The gold is ample, so neither call can fail for want of it.
        backend.Edit(account =>
        {
            account.Items.RemoveAll(item => !account.Worn.ContainsValue(item.InstanceId));
            account.Balances[Currency.GD] = Gold;
        });
        // No call is made between this move and the refused one, which is therefore the first of
        // the new day and has to begin it by itself.
        backend.Calendar.Now += TimeSpan.FromDays(1);

        // The recipe's gold was paid before its materials ran short, and is given back.
        Assert.Equal(reason, backend.Call(first, JsonElement.Parse(arguments))["fail"].Text);
        // The refusal must undo the purchase but not the change of day: the new date is stored
        // while the gold is whole.
        Assert.Equal(DateOnly.FromDateTime(backend.Calendar.Now.UtcDateTime), Stored.Today.Date);
        Assert.Equal(Gold, Stored.Balance(Currency.GD));

        // Read only after the refused call has begun the day, since an offer taken earlier would
        // belong to the day before and have another price and item.
        var offer = Stored.Today.ForGold;
        Succeed(BuyDailyShopItem, new { Type = 1 });
        Assert.Equal((Gold - offer.Price, offer.Count), (Stored.Balance(Currency.GD), Stored.Count(offer.Id)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clock_that_ran_a_day_ahead_and_was_put_right_holds_nothing_back_for_longer_than_one_period(
        bool whileClosed)
    {
        var (ahead, refill) = (TimeSpan.FromDays(1), TimeSpan.FromSeconds(backend.Economy.Energy.RefillSeconds));
        var present = TimeSpan.FromSeconds(FixedTerms.PresentSeconds);

        // A day ahead: a new day, whose gem ads are watched, a present taken, and energy spent.
        Succeed(startShortReward);
        backend.Calendar.Now += ahead;
        // A day has gone by since the present was started, far more than its waiting time, so it
        // is ready. Taking it starts the next wait from the clock that runs ahead.
        Succeed(getShortReward);
        Assert.Equal(3, GemAds());
        backend.Edit(account => account.Balances[Currency.EN] = 0);

        // Put right, nothing is given at once, and the service counts down no more than one period of real time.
        if (whileClosed)
        {
            // The action runs while the service is closed, so the service has to notice the change
            // from what was stored. The other branch moves the clock under a running service.
            backend.Restart(() => backend.Calendar.Now -= ahead);
        }
        else
        {
            backend.Calendar.Now -= ahead;
        }

        // The tuple is worked out from left to right, so the energy refresh is the first call to
        // meet the corrected clock. Nothing may be granted by it, nor may the spent ads come back.
        Assert.Equal((0, 0), (Energy(), GemAds()));
        Refuse("Present Not Ready", checkShortReward);
        var inventory = Reply.Parse(backend.Service.Handle(AccountCall.GetUserInventory, "{}").Body);
        Assert.Equal((int)refill.TotalSeconds, inventory["secondsToRecharge"]["EN"].Int);

        // One refill period after the correction exactly one energy is due, although the stored
        // marks had been made a day ahead.
        backend.Calendar.Pass(refill);
        Assert.Equal(1, Energy());
        // The refill period has already passed, so only the rest of the present's wait is added.
        // Together they make one full wait since the correction.
        backend.Calendar.Pass(present - refill);
        Succeed(checkShortReward);

        // The calendar started at noon, so this is the next midnight.
        backend.Calendar.Pass(TimeSpan.FromHours(12) - present);
        // The second count in the pair uses up what the first one left, and its zero shows that
        // midnight granted the allowance a single time.
        Assert.Equal((3, 0), (GemAds(), GemAds()));

        long Energy() => Succeed(getAllPlayerData)["currency"]["EN"].Long!.Value;

        int GemAds() => Enumerable.Range(0, 5).Count(_ => backend.Call(watchAdToRechargeGM)["success"].IsTrue);
    }

    [Theory]
    [InlineData("9999-06-01T00:00:00Z", "9999-06-01 00:00 UTC")]
    [InlineData("9999-12-31T23:50:00Z", "9999-12-31 23:50 UTC")]
    [InlineData("0001-01-01T00:00:00Z", "0001-01-01 00:00 UTC")]
    public void A_clock_beyond_the_years_an_account_holds_is_named_and_changes_nothing(string reading, string shown)
    {
        // Restarts under the right clock first, so that whatever opening the account writes is
        // already in the text kept for comparison.
        backend.Restart();
        string before = Wire.Write(Stored);
        var right = backend.Calendar.Now;

        backend.Restart(() => backend.Calendar.Now = DateTimeOffset.Parse(reading));
        // A plain read and a cloud script go through different calls, yet both must give the same
        // error while the clock is out of range.
        var answer = backend.Service.Handle(AccountCall.GetUserInventory, "{}");
        var refused = backend.Service.Handle(AccountCall.ExecuteCloudScript, """{"FunctionName": "getAllPlayerData"}""");

        Assert.Equal(
            (ClockFailure.WrongYear, shown, ClockFailure.Title),
            (answer.Error?.Message, answer.Error?.Detail, answer.Error?.Title));
        Assert.Equal(answer.Error, refused.Error);
        // The clock is put right before the account is compared, and the last call shows that the
        // refusal does not outlast the wrong reading.
        backend.Restart(() => backend.Calendar.Now = right);
        Assert.Equal(before, Wire.Write(Stored));
        Succeed(getAllPlayerData);
    }

    [Fact]
    public void An_account_left_with_marks_in_the_calendar_s_last_year_opens_again_under_the_right_clock()
    {
        // As an earlier build saved them, started once with the clock in the year 9999.
        var ahead = new DateTime(9999, 6, 1, 0, 0, 0, DateTimeKind.Utc);
        backend.Edit(account =>
        {
            account.Balances[Currency.EN] = 0;
            account.EnergyCountedTo = ahead;
            account.Today = account.Today.On(DateOnly.FromDateTime(ahead));
        });

        // Opening has to bring both marks back to the present. A mark left in 9999 would keep
        // energy from being counted until the clock reached that year.
        backend.Restart();

        Assert.Equal(0, Succeed(getAllPlayerData)["currency"]["EN"].Long);
        Assert.Equal(
            (backend.Calendar.Now.UtcDateTime, DateOnly.FromDateTime(backend.Calendar.Now.UtcDateTime)),
            (Stored.EnergyCountedTo, Stored.Today.Date));
        // Counting starts from the corrected mark, so one period gives exactly 1, with nothing
        // made up for the time before.
        backend.Calendar.Pass(TimeSpan.FromSeconds(backend.Economy.Energy.RefillSeconds));
        Assert.Equal(1, Succeed(getAllPlayerData)["currency"]["EN"].Long);
    }

    [Fact]
    public void A_run_pays_once_and_only_a_win_opens_the_next_stage()
    {
        object Report(bool won) => new { isCleared = won, getGold = 40, getItems = new[] { Heartwood }, monsters = 100 };

        Refuse("Run Not Started", stageClear, Report(won: true));
        Succeed(gameStart, new { Stage = 0 });
        // A lost run still ends the run, but it leaves stage 1 locked, as the next refusal shows.
        Succeed(stageClear, Report(won: false));
        Refuse("Stage Locked", gameStart, new { Stage = 1 });

        // Taken after the lost run, so the differences in gold and gems below belong to the second
        // run alone.
        var before = Stored;
        Succeed(gameStart, new { Stage = 0 });
        Succeed(buyResurrection);
        Refuse("Already Resurrected", buyResurrection);
        var result = Succeed(stageClear, Report(won: true));
        Refuse("Run Not Started", stageClear, Report(won: true));

        var stage = before.Catalog.Stages[0];
        // The sum has three parts: the 40 reported, the pay for 100 kills with its fraction cut
        // off by the cast, and the stage's own reward. The reply and the stored balance must both
        // show it.
        int gold = 40 + (int)(100 * backend.Economy.Runs.GoldPerKill) + stage.RewardGold;
        Assert.Equal((gold, gold), (result["GD"].Int, Stored.Balance(Currency.GD) - before.Balance(Currency.GD)));
        // Only one resurrection is paid for, at 100 gems, though two were asked for.
        Assert.Equal(before.Balance(Currency.GM) - 100, Stored.Balance(Currency.GM));
        // Clearing stage 0 moves ClearedStage to 1. The Heartwood count is the account's total,
        // not a difference from the snapshot.
        Assert.Equal((1, 2), (Stored.ClearedStage, Stored.Count(Heartwood)));
        Assert.True(Stored.Count(RuneSeed) > 0 && Stored.Heroes[0].Growth.Exp != before.Heroes[0].Growth.Exp);
        Assert.Equal(Stored.Growth.Level, result["AccountLevel"].Int);
        Succeed(getMissionReward, new { MissionIndex = 0 });
        Refuse("Mission Already Rewarded", getMissionReward, new { MissionIndex = 0 });
        Succeed(gameStart, new { Stage = 1 });
    }

    [Fact]
    public void Rune_seeds_stop_coming_once_they_pay_for_every_level_ability_left()
    {
        // Two are taken, and the last one costs all that the account may hold.
        int last = Stored.Catalog.Upgrades[14].itemcount;
        backend.Edit(account => (account.AbilitiesTaken, account.ClearedStage) = (2, 1));
        // Asks for more than may be held. Give keeps the amount down to what the remaining ability
        // costs, so the count stops at that number.
        backend.Edit(account => account.Give(RuneSeed, 99));
        Assert.Equal(last, Stored.Count(RuneSeed));

        Succeed(gameStart, new { Stage = 0 });
        // The client claims to have found a seed while the account is full. The run is still
        // accepted, and the seed is left out of both the reply and the stock.
        var report = new { isCleared = true, getGold = 0, getItems = new[] { RuneSeed }, monsters = 0 };
        var result = Succeed(stageClear, report);
        Assert.DoesNotContain($"{RuneSeed}", result["RewardItems"].Pieces);
        Assert.Equal(last, Stored.Count(RuneSeed));

        for (int day = 0; day < 30; day++)
        {
            backend.Calendar.Now += TimeSpan.FromDays(1);
            // The refresh begins the new day and draws its offers. Without it, Stored would still
            // show the offer of an earlier day.
            Succeed(getAllPlayerData);
            Assert.NotEqual(RuneSeed, Stored.Today.ForGems.Id);
        }
    }

    [Fact]
    public void The_present_comes_every_half_hour_and_stays_the_same_item()
    {
        int item = Succeed(startShortReward)["ItemID"].Int!.Value;
        for (int round = 0; round < 5; round++)
        {
            // 1799 seconds are one short of the half hour, and the next second completes it.
            // Taking the present starts the following wait, so the loop needs no second
            // startShortReward.
            backend.Calendar.Now += TimeSpan.FromSeconds(1799);
            Refuse("Present Not Ready", getShortReward);
            backend.Calendar.Now += TimeSpan.FromSeconds(1);
            Succeed(getShortReward);
            Assert.Equal(item, Stored.Present!.Goods.Item);
        }
    }

    [Fact]
    public void Merging_away_the_worn_weapon_puts_the_survivor_on()
    {
        backend.Edit(account => account.Give(BriarBlade, 2));
        // The worn blade comes first in the list, ahead of the two just given. Using blades[0] as
        // material and blades[2] as the main item makes the merge destroy the worn one, and the
        // slot must then point to the survivor.
        string[] blades = [.. Stored.Items.Where(item => item.ItemId == BriarBlade).Select(item => item.InstanceId)];

        Succeed(MergeItem, new { mainItem = blades[2], subItem = blades[0], thirdItem = blades[1] });

        var survivor = Stored.Items.Single(item => item.ItemId == BriarBlade);
        Assert.Equal((blades[2], blades[2]), (survivor.InstanceId, Stored.Worn[EquipmentType.WEAPON]));
        Assert.Equal(ItemGrade.High, survivor.Grade);
    }

    [Fact]
    public void Spending_equipment_passes_over_the_worn_piece()
    {
        string worn = Stored.Worn[EquipmentType.WEAPON];
        backend.Edit(account => account.Give(BriarBlade));

        // Two blades are held and one is worn, so the spare has to go. Once only the worn one is
        // left, the same request is refused and does not take it.
        backend.Edit(account => account.Consume(BriarBlade, 1));

        Assert.Equal(worn, Stored.Items.Single(item => item.ItemId == BriarBlade).InstanceId);
        Assert.Equal(Reasons.ItemNotEnough, Assert.Throws<Refusal>(() => backend.Edit(
            account => account.Consume(BriarBlade, 1))).Message);
    }

    [Fact]
    public void Twenty_tokens_unlock_a_hero_and_twenty_more_raise_its_grade()
    {
        // 59 tokens pay for two steps of 20: 39 remain after the unlock and 19 after the grade,
        // one too few for a third.
        backend.Edit(account => account.Give(WrenToken, 59));

        Succeed(unlockCharacter, new { CharacterId = 200 });
        Assert.Equal(Grade.Normal, Stored.Heroes[1].Grade);
        Succeed(unlockCharacter, new { CharacterId = 200 });
        Refuse("Item Not Enough", unlockCharacter, new { CharacterId = 200 });

        Assert.Equal((Grade.High, 19), (Stored.Heroes[1].Grade, Stored.Count(WrenToken)));
    }

    // WORN and SCROLLS stand for the instance ids of the worn weapon and of a stack.
    [Theory]
    [InlineData(gotcha, """{"GotchaType": 2, "isAd": "false"}""")]
    [InlineData(gotcha, """{"GotchaType": "0", "isAd": "false"}""")]
    [InlineData(gotcha, """{"GotchaType": 0, "isAd": true}""")]
    [InlineData(BuyCoin, """{"CoinType": -1}""")]
    [InlineData(BuyCoin, """{"CoinType": 1.5}""")]
    [InlineData(BuyCoin, "[1]")]
    [InlineData(BuyDailyShopItem, """{"Type": 0}""")]
    [InlineData(MergeItem, """{"mainItem": "WORN", "subItem": "WORN", "thirdItem": "WORN"}""")]
    [InlineData(UpgradeItemLevel, """{"itemInstanceId": "WORN", "increaseLevel": -1}""")]
    [InlineData(UpgradeItemLevel, """{"itemInstanceId": "WORN", "increaseLevel": 2147483647}""")]
    [InlineData(UpgradeItemLevel, """{"itemInstanceId": "WORN", "increaseLevel": 5}""")]
    [InlineData(UpgradeItemLevel, """{"itemInstanceId": "SCROLLS", "increaseLevel": 1}""")]
    [InlineData(UpgradeItemLevel, """{"itemInstanceId": "' OR 1=1 --", "increaseLevel": 1}""")]
    [InlineData(readAndDeleteMessage, """{"readIndex": 1}""")]
    [InlineData(selectCharacter, """{"CharacterId": "WORN"}""")]
    [InlineData(gameStart, """{"Stage": -2}""")]
    [InlineData(stageClear, """{"isCleared": true, "getGold": -5, "getItems": [], "monsters": 0}""")]
    [InlineData(stageClear, """{"isCleared": true, "getGold": 99999999999, "getItems": [], "monsters": 0}""")]
    [InlineData(stageClear, """{"isCleared": true, "getGold": 0, "getItems": [499002], "monsters": 0}""")]
    public void Hostile_arguments_are_refused_and_change_nothing(CloudFunction function, string arguments)
    {
        // An open run and plenty of gold rule out those two grounds for refusal, so a refusal is
        // about the arguments. The cases include the largest int as a level increase and a gold
        // amount that no int can hold.
        backend.Edit(account => (account.Run, account.Balances[Currency.GD]) = (new Run(0), 1_000_000));
        string before = Wire.Write(Stored);

        var result = backend.Call(function, JsonElement.Parse(WithIds(arguments)));

        // The pattern asks for a reason of at least one character, so neither a missing reason nor
        // an empty one passes.
        Assert.True(result["success"].IsFalse && result["fail"].Text is [_, ..]);
        Assert.Equal(before, Wire.Write(Stored));
    }

    [Theory]
    [InlineData(AccountCall.UpdateUserData, """{"Data": {"clearedstage": "4"}}""")]
    [InlineData(AccountCall.UpdateUserData, """{"Data": {"laststage": "1"}}""")]
    [InlineData(AccountCall.UpdateUserData, """{"Data": {"ARMOR": "WORN"}}""")]
    [InlineData(AccountCall.UpdateUserData, """{"Data": {"WEAPON": ""}}""")]
    [InlineData(AccountCall.UpdateUserData, """{"Data": {"HELMET": "someone-else-1"}}""")]
    [InlineData(AccountCall.GetUserData, """{"PlayFabId": "someone-else"}""")]
    [InlineData(AccountCall.ExecuteCloudScript, """{"FunctionName": "0"}""")]
    [InlineData(AccountCall.ExecuteCloudScript, "{not json")]
    public void Direct_calls_reach_only_what_the_client_may_touch(AccountCall call, string request)
    {
        string before = Wire.Write(Stored);

        // Only the presence of an error is checked here, since the cases fail for different
        // reasons. The comparison after it proves that none of them wrote to the account.
        Assert.NotNull(backend.Service.Handle(call, WithIds(request)).Error);
        Assert.Equal(before, Wire.Write(Stored));
    }

    [Theory]
    [InlineData("  가시\t왕 \n", "가시왕")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "abcdefghijkl")]
    [InlineData("   ", "Wanderer")]
    public void A_nickname_is_trimmed_and_bounded(string typed, string kept)
    {
        // The answer is ignored and only the stored name is judged. The tab inside the name is
        // dropped as well as the outer blanks, 26 letters are cut to 12, and blanks alone give the
        // default name.
        backend.Service.Handle(AccountCall.UpdateUserTitleDisplayName, Wire.Write(new { DisplayName = typed }));

        Assert.Equal(kept, Stored.Nickname);
    }

    [Theory]
    [InlineData("Rowan", "Rowan", null)]
    [InlineData("가시왕", "가시왕", null)]
    [InlineData("Ça va ß é", "Ça va ß é", null)]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "abcdefghijkl", null)]
    [InlineData("\u200B\u200B\u200B", "Wanderer", Reasons.NameNotSeen)]
    [InlineData("\u3164\u3164", "Wanderer", Reasons.NameNotSeen)]
    [InlineData("\u200B \uFEFF", "Wanderer", Reasons.NameNotSeen)]
    [InlineData("\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301", "Wanderer", Reasons.NameNotSeen)]
    [InlineData("\u0489\u0489\u0489\u0489", "Wanderer", Reasons.NameNotSeen)]
    [InlineData("\u0336\u0336\u0336\u0336\u0336\u0336", "Wanderer", Reasons.NameNotSeen)]
    [InlineData(" \u0301 \u200B\u0336", "Wanderer", Reasons.NameNotSeen)]
    [InlineData("A\u030D\u030D\u030D\u030D\u030D\u030D\u030D\u030D\u030D", "A\u030D\u030D\u030D\u030D\u030D\u030D\u030D\u030D\u030D", null)]
    [InlineData("e\u0301", "e\u0301", null)]
    [InlineData("Rowan\U0001F600", "Wanderer", Reasons.NameNotDrawn)]
    [InlineData("\u200FRowan", "Wanderer", Reasons.NameNotDrawn)]
    [InlineData("\u202Enawor", "Wanderer", Reasons.NameNotDrawn)]
    public void A_nickname_that_would_not_show_is_refused_with_its_reason(string typed, string kept, string? reason)
    {
        var answer = backend.Service.Handle(
            AccountCall.UpdateUserTitleDisplayName, Wire.Write(new { DisplayName = typed }));

        // Marks with no letter beneath them count as not seen, while the same kind of mark on a
        // letter is accepted and kept as typed. Characters that cannot be drawn refuse the whole
        // name, even beside good letters. A null reason means that no error came back.
        Assert.Equal((kept, reason), (Stored.Nickname, answer.Error?.Message));
    }

    /// <summary>
    /// Both ids are looked up whether or not the text names them, so the account must wear a weapon
    /// and hold a stack of weapon scrolls in all cases that use this.
    /// </summary>
    private string WithIds(string json) => json
        .Replace("WORN", Stored.Worn[EquipmentType.WEAPON])
        .Replace("SCROLLS", Stored.Stack(WeaponScroll)!.InstanceId);

    /// <summary>
    /// Puts the function and the whole reply into the failure message, because a bare false would
    /// not say why the call was refused.
    /// </summary>
    private Reply Succeed(CloudFunction function, object? arguments = null)
    {
        var result = backend.Call(function, arguments);
        Assert.True(result["success"].IsTrue, $"{function}: {result}");
        return result;
    }

    /// <summary>
    /// Compares the reason alone. A call that succeeds has no such reason to show, so it fails the
    /// comparison too.
    /// </summary>
    private void Refuse(string reason, CloudFunction function, object? arguments = null) =>
        Assert.Equal(reason, backend.Call(function, arguments)["fail"].Text);
}
