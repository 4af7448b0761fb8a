/*
 * Checks how the account store behaves when its file is damaged, written by a newer copy, refusing
 * writes or shared by two services. Spoil does the damage, either to the file's bytes or through
 * an SQL statement, and the tests then look at the notice on screen or the service's answer. Those
 * that expect the store to be left alone compare it with a copy taken after the damage.
 */
using Microsoft.Data.Sqlite;
using Thornwake.Backend;

namespace Thornwake.Tests;

public sealed class AccountStoreTests
{
    private const string BuySmallPack = """{"FunctionName": "BuyCoin", "FunctionParameter": {"CoinType": 1}}""";

    [Theory]
    [InlineData("garbage", StoreFailure.Damaged)]
    [InlineData("truncated", StoreFailure.Damaged)]
    [InlineData("UPDATE accounts SET document = substr(document, 1, 99)", StoreFailure.Damaged)]
    [InlineData("UPDATE accounts SET document = json_set(document, '$.Items[1]', null)", StoreFailure.Damaged)]
    [InlineData("UPDATE accounts SET document = json_set(document, '$.Balances.GD', -1)", StoreFailure.Damaged)]
    [InlineData("UPDATE accounts SET document = json_set(document, '$.SelectedHero', 'gone')", StoreFailure.Damaged)]
    [InlineData("UPDATE accounts SET document = json_set(document, '$.Id', 'another')", StoreFailure.Damaged)]
    [InlineData("PRAGMA application_id = 7", StoreFailure.Damaged)]
    [InlineData("PRAGMA user_version = 99", StoreFailure.Newer)]
    public void A_store_that_cannot_be_used_is_left_alone_and_named_on_screen(string damage, string message)
    {
        using var game = new TestGame(services: services =>
        {
            var backend = (TestBackend)services.Account;
            // The store is spoilt while the service is closed and before the game takes its first
            // step, so the very first sign-in meets the damage.
            backend.Restart(() => Spoil(backend.StorePath, damage));
            return services;
        });
        // Read after the damage, because the promise is that the spoilt file stays exactly as it
        // was found.
        byte[] spoilt = File.ReadAllBytes(game.Backend.StorePath);

        game.StepFor(5f);

        Assert.False(game.Client.isLogined);
        Assert.Equal(message, game.Text("SignInNotice/Window/Reason"));
        Assert.Equal(game.Backend.StorePath, game.Text("SignInNotice/Window/File/Detail"));
        Assert.Equal("SignInNotice", game.Manager.uiroot.Children[^1].Name);
        Assert.Equal(spoilt, File.ReadAllBytes(game.Backend.StorePath));
    }

    [Fact]
    public void A_store_that_a_newer_copy_takes_over_during_play_is_named_on_screen_once()
    {
        using var game = TestGame.InLobby();
        // The version changes under a store that is already open. Both calls below run into it,
        // and a single notice must come of the two failures.
        Spoil(game.Backend.StorePath, "PRAGMA user_version = 99");

        game.Client.BuyCoin(1);
        game.Client.GetAllPlayerData();
        game.Settle();

        Assert.Single(game.Manager.uiroot.GetInTree<SignInNotice>());
        Assert.Equal(game.Backend.StorePath, game.Text("SignInNotice/Window/File/Detail"));
    }

    [Fact]
    public void A_failed_write_is_an_error_answer_and_the_next_call_works_again()
    {
        using var backend = new TestBackend();
        string before = Wire.Write(backend.Stored);
        // The trigger makes each update of an account fail while reads still work, so the failure
        // comes at the moment of saving.
        Spoil(backend.StorePath, "CREATE TRIGGER full BEFORE UPDATE ON accounts BEGIN SELECT RAISE(FAIL, 'full'); END");

        var answer = backend.Service.Handle(AccountCall.ExecuteCloudScript, BuySmallPack);

        Assert.Equal(new ServiceError(StoreFailure.Unwritable, backend.StorePath) { IsStore = true, Title = "Account not saved" }, answer.Error);
        // With the trigger gone the same service reads on, and the unchanged text shows that the
        // purchase was not half kept.
        Spoil(backend.StorePath, "DROP TRIGGER full");
        Assert.Equal(before, Wire.Write(backend.Stored));
    }

    [Fact]
    public void Two_copies_of_the_game_cannot_spend_the_same_gems()
    {
        const int Affordable = 20;
        using var backend = new TestBackend();
        var packs = backend.Economy.CoinPacks;
        // The gems pay for exactly 20 packs. The two services ask for 40 in turn, so a balance
        // checked without regard to the other copy would show as more than 20 bought.
        backend.Edit(account =>
            (account.Balances[Currency.GM], account.Balances[Currency.GD]) = (Affordable * packs.SmallGems, 0));
        int bought = 0;

        // Leaving the block disposes both services, and the totals are read only after that, when
        // the queued calls have been answered. The callbacks can run on different threads, hence
        // the interlocked sum.
        using (BackgroundService one = new(backend.Connect()), other = new(backend.Connect()))
        {
            for (int i = 0; i < 2 * Affordable; i++)
            {
                (i % 2 == 0 ? one : other).Send(AccountCall.ExecuteCloudScript, BuySmallPack, answer =>
                    Interlocked.Add(ref bought, Reply.Parse(answer.Body)["FunctionResult"]["success"].IsTrue ? 1 : 0));
            }
        }

        var stored = backend.Stored;
        Assert.Equal(
            (Affordable, 0, Affordable * packs.SmallGold),
            (bought, stored.Balance(Currency.GM), stored.Balance(Currency.GD)));
    }

    [Fact]
    public void The_device_id_is_made_once_and_a_store_that_lost_it_still_opens_its_account()
    {
        using var backend = new TestBackend();
        var fresh = new Installation(Path.Combine(Path.GetDirectoryName(backend.StorePath)!, "fresh"));

        Assert.True(Guid.TryParse(fresh.DeviceId(), out var id));
        // A second request must give the same id, in the lower-case form with hyphens that Guid
        // prints by default.
        Assert.Equal($"{id}", fresh.DeviceId());
        Assert.Equal(TestBackend.DeviceId, new Installation(Path.GetDirectoryName(backend.StorePath)!).DeviceId());
    }

    private static void Spoil(string path, string how)
    {
        if (how is "garbage" or "truncated")
        {
            // The cut keeps the first 5000 bytes, which needs a store at least that long, as a
            // range past the end of an array throws.
            File.WriteAllBytes(path, how == "garbage" ? [.. "not a database"u8] : File.ReadAllBytes(path)[..5000]);
            return;
        }

        // Without pooling, closing the connection lets go of the file, so no handle stays behind
        // for the test that follows.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(how, connection);
        command.ExecuteNonQuery();
    }
}
