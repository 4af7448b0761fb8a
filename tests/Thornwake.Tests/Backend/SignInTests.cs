/*
 * Checks which account a start of the game opens, and what the player is told when none can be
 * opened. The first tests use real folders: Start goes through one launch against a folder and
 * returns the account's id, while files are copied, deleted or altered between launches. The later
 * ones run the whole game with a blocked store or damaged content and read the sign-in notice.
 * Block and its reverse have to be called in pairs with the same reason, since each kind of block
 * is undone differently.
 */
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Thornwake.Backend;

namespace Thornwake.Tests;

public sealed class SignInTests
{
    /// <summary>
    /// Shared by the starts within a test, so moving it between them decides which account was
    /// played last.
    /// </summary>
    private readonly TestCalendar clock = new();

    [Theory]
    [InlineData("kept", 3)]
    [InlineData("deleted", 3)]
    [InlineData("uppercase", 3)]
    [InlineData("braced", 3)]
    [InlineData("replaced", 4)]
    public void A_store_carried_from_another_computer_opens_the_account_played_last(string deviceId, int logins)
    {
        using var old = new TempFolder();
        using var here = new TempFolder();
        // The old computer's store holds a second account with the newest login, though it was played before.
        string played = Start(old);
        clock.Now += TimeSpan.FromHours(1);
        Start(old, gamesPlayer: "someone");
        clock.Now += TimeSpan.FromHours(1);
        // The first account is played again two hours after it was made, an hour after the other
        // one. Its login is the older of the two, so choosing by newest login would open the wrong
        // account.
        Start(old);

        // The first start here makes an account of its own, and the carried file replaces that store whole.
        Start(here);
        File.Copy(old["account.db"], here["account.db"], overwrite: true);
        string carried = Start(here);
        // Deleted, upper-case and braced ids must all lead back to the known login, so the count
        // stays at 3: two from the old computer and one added here. Only a different id adds a
        // fourth.
        Change(here["device-id"], deviceId);

        // This line also performs the last start, so it has to come before the rows are counted.
        Assert.Equal((played, played), (carried, Start(here)));
        Assert.Equal((2L, (long)logins), (Count(here, "accounts"), Count(here, "logins")));
    }

    [Fact]
    public void A_lost_device_id_in_a_store_of_two_accounts_opens_the_account_played_last()
    {
        using var here = new TempFolder();
        string played = Start(here);

        // An older fault split the store: an empty account, played long before, holds the newest device login.
        using (var connection = new SqliteConnection($"Data Source={here["account.db"]};Pooling=False"))
        {
            connection.Open();
            // The copy differs from the real account only in its id and its EnergyCountedTo of
            // 2020, so that mark is what can tell them apart. Its login is inserted last to make
            // it the newest.
            using var command = new SqliteCommand(
                """
                INSERT INTO accounts SELECT 'split', json_set(document, '$.Id', 'split',
                    '$.EnergyCountedTo', '2020-01-01T00:00:00Z') FROM accounts;
                INSERT INTO logins VALUES ('Device', 'split-device', 'split');
                """,
                connection);
            command.ExecuteNonQuery();
        }

        File.Delete(here["device-id"]);
        Assert.Equal(played, Start(here));
        // The second start runs with whatever id the first one left behind, and must not drift to
        // the other account.
        Assert.Equal(played, Start(here));
    }

    [Fact]
    public void A_store_that_is_missing_or_empty_starts_a_new_account()
    {
        using var here = new TempFolder();
        string first = Start(here);

        // A file of no bytes is treated like a missing one, not as damage, so a new account is
        // made in it.
        File.WriteAllBytes(here["account.db"], []);
        string second = Start(here);
        File.Delete(here["account.db"]);
        string third = Start(here);

        Assert.Equal(3, new[] { first, second, third }.Distinct().Count());
        // The third start made its file anew, so it holds one account although three were created
        // in all.
        Assert.Equal(1L, Count(here, "accounts"));
    }

    [Theory]
    [InlineData(StoreFailure.Unwritable, "Account not saved")]
    [InlineData(StoreFailure.Unreadable, "Account not read")]
    public void A_store_that_cannot_be_used_is_named_until_a_retry_finds_it_mended(string reason, string title)
    {
        string store = "";
        using var game = new TestGame(services: services =>
        {
            var backend = (TestBackend)services.Account;
            store = backend.StorePath;
            // The nickname marks this account, so the last assertion can tell it from a new one
            // made in its place.
            backend.Edit(account => account.Nickname = "Carried");
            backend.Restart(() => Block(store, reason, true));
            return services;
        });
        // When reading is blocked, the real store has been moved aside and a folder stands at its
        // path, so the bytes are taken from the moved file.
        byte[] kept = File.ReadAllBytes(reason == StoreFailure.Unwritable ? store : store + ".away");

        game.StepFor(5f);

        Assert.False(game.Client.isLogined);
        Assert.Equal(
            (title, reason, store, "SignInNotice"),
            (game.Text("SignInNotice/Window/Title"), game.Text("SignInNotice/Window/Reason"),
                game.Text("SignInNotice/Window/File/Detail"), game.Manager.uiroot.Children[^1].Name));
        Assert.Equal(kept, File.ReadAllBytes(reason == StoreFailure.Unwritable ? store : store + ".away"));
        Assert.False(game.IsShown("SignInNotice/Again") || game.IsShown("SignInNotice/Quit"));

        game.Tap("SignInNotice/Retry");
        game.StepFor(1f);
        Assert.True(game.IsShown("SignInNotice/Retry"));
        // The count includes the failed sign-in at the start, so the first tap on Retry already
        // makes 2.
        Assert.Equal("Tried again: it failed again (2 tries).", game.Text("SignInNotice/Again"));

        Block(store, reason, false);
        game.Tap("SignInNotice/Retry");
        game.StepFor(1f);
        Assert.False(game.IsShown("SignInNotice"));
        Assert.True(game.Client.isLogined);
        game.Client.GetAllPlayerData();
        game.Settle();
        Assert.Equal("Carried", game.Player.nickname);
    }

    [Fact]
    public void A_first_launch_into_a_folder_that_takes_no_file_says_that_no_account_could_be_made()
    {
        using var game = new TestGame(services: services =>
        {
            var backend = (TestBackend)services.Account;
            string store = backend.StorePath;
            backend.Restart(() =>
            {
                // With the store gone there is no account to protect, so the same block leads to a
                // different title and reason than it does for an existing store.
                File.Delete(store);
                Block(store, StoreFailure.Unwritable, true);
            });
            return services;
        });

        game.StepFor(5f);
        game.Tap("SignInNotice/Retry");
        game.StepFor(1f);

        Assert.Equal(
            ("No account made", StoreFailure.Uncreatable, "Tried again: it failed again (2 tries)."),
            (game.Text("SignInNotice/Window/Title"), game.Text("SignInNotice/Window/Reason"), game.Text("SignInNotice/Again")));
    }

    [Fact]
    public void A_store_that_stops_taking_writes_before_the_account_is_read_keeps_the_lobby_behind_the_notice()
    {
        using var game = new TestGame();
        game.StepUntil(() => game.Client.isLogined);
        string store = game.Backend.StorePath;
        // Has to come before the block, since the edit itself writes to the store.
        game.Backend.Edit(account => account.Nickname = "Carried");

        // A new day is written at the first refresh, which the store now turns down.
        Block(store, StoreFailure.Unwritable, true);
        game.Backend.Calendar.Now += TimeSpan.FromDays(1);
        game.Enter(gamemanager.GameMode.LobbyMode);
        game.StepFor(1f);

        // The sign-in had succeeded, but the failed first refresh takes it back, which keeps the
        // lobby behind the notice.
        Assert.False(game.Client.isLogined);
        Assert.Equal(
            (StoreFailure.Unwritable, store, "SignInNotice"),
            (game.Text("SignInNotice/Window/Reason"), game.Text("SignInNotice/Window/File/Detail"),
                game.Manager.uiroot.Children[^1].Name));

        Block(store, StoreFailure.Unwritable, false);
        game.Tap("SignInNotice/Retry");
        game.StepFor(1f);
        Assert.False(game.IsShown("SignInNotice"));
        Assert.Equal("Carried", game.Player.nickname);
    }

    [Theory]
    [InlineData("economy.json")]
    [InlineData("Table/items.json")]
    public void Damaged_content_is_named_and_the_account_is_not_blamed(string file)
    {
        var content = new MemoryContent(InstalledContent.BesideExecutable);
        content.Files[file] = Damage(file, content.Read(file)!);
        // Only the account service is replaced. It gets the damaged content but the path of the
        // good store, so the notice has to blame the content file.
        using var game = new TestGame(services: services => services with
        {
            Account = new AccountService(content, ((TestBackend)services.Account).StorePath, new()),
        });

        game.StepFor(5f);

        Assert.Equal(
            ("Damaged files", ContentFailure.Damaged, file, "Your saved account was left as it is."),
            (game.Text("SignInNotice/Window/Title"), game.Text("SignInNotice/Window/Reason"),
                game.Text("SignInNotice/Window/File/Detail"), game.Text("SignInNotice/Window/Advice")));
        // No retry is offered for damaged content, and quitting is the way out that the test
        // follows.
        Assert.False(game.IsShown("SignInNotice/Retry"));

        game.Tap("SignInNotice/Quit");
        Assert.True(Host.Current.IsQuitting);
    }

    private static byte[] Damage(string file, byte[] built)
    {
        if (file == "economy.json")
        {
            // Half of the text is no longer valid JSON, so this file fails while it is being
            // parsed.
            return built[..(built.Length / 2)];
        }

        // The table stays valid JSON and only repeats its first row at the end, so the damage
        // shows when the rows themselves are checked.
        var rows = JsonSerializer.Deserialize<List<JsonElement>>(built)!;
        return JsonSerializer.SerializeToUtf8Bytes(rows.Append(rows[0]));
    }

    // Stands in for a folder that takes no new file, or a file that cannot be read, for a test that runs as root.
    private static void Block(string store, string reason, bool blocked)
    {
        if (reason == StoreFailure.Unwritable)
        {
            // The change that a write starts with cannot be kept beside the file.
            Action<string> change = blocked ? path => File.CreateSymbolicLink(path, "nowhere/journal") : File.Delete;
            // SQLite makes its rollback journal under this name before it changes the file. The
            // link points into a folder that does not exist, so the journal cannot be created,
            // while the store itself is not touched. Deleting the path removes the link.
            change(store + "-journal");
        }
        else if (blocked)
        {
            // A folder in the file's place cannot be opened as a database, not even by root, whom
            // file permissions would not stop.
            File.Move(store, store + ".away");
            Directory.CreateDirectory(store);
        }
        else
        {
            // The folder must go first, because the store cannot be moved back while its path is
            // taken.
            Directory.Delete(store);
            File.Move(store + ".away", store);
        }
    }

    private static void Change(string idFile, string how)
    {
        string id = File.ReadAllText(idFile);
        switch (how)
        {
            case "deleted":
                File.Delete(idFile);
                break;
            case "kept":
                break;
            default:
                // Upper case and braces with a line break are other spellings of the same id,
                // which reading must still accept. The last arm writes a new one.
                File.WriteAllText(idFile, how switch
                {
                    "uppercase" => id.ToUpperInvariant(),
                    "braced" => $"{{{id}}}\n",
                    _ => $"{Guid.NewGuid()}",
                });
                break;
        }
    }

    private static long Count(TempFolder folder, string table)
    {
        using var connection = new SqliteConnection($"Data Source={folder["account.db"]};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand($"SELECT count(*) FROM {table}", connection);
        // SQLite returns a count as a 64-bit integer, and unboxing it as an int would throw.
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>Starts the game as a computer does: the installation's id, a login, and the first refresh.</summary>
    private string Start(TempFolder folder, string? gamesPlayer = null)
    {
        var installation = new Installation(Path.GetDirectoryName(folder["account.db"])!);
        // The auth code stands for the player unchanged, so a test names a games account by the
        // text it passes.
        var options = new AccountServiceOptions { Clock = clock, WaitsForDisk = false, RedeemAuthCode = code => code };
        // Disposed when the method returns, so the next step can copy, replace or delete the
        // store.
        using var service = new AccountService(InstalledContent.BesideExecutable, installation.StorePath, options);
        var login = gamesPlayer is null
            ? service.Handle(
                AccountCall.LoginWithAndroidDeviceID,
                JsonSerializer.Serialize(new { AndroidDeviceId = installation.DeviceId(), CreateAccount = true }))
            : service.Handle(
                AccountCall.LoginWithGooglePlayGamesServices,
                JsonSerializer.Serialize(new { ServerAuthCode = gamesPlayer, CreateAccount = true }));
        // The reply is not looked at. The refresh is what makes the account count as played at the
        // clock's present time, which the choice between two accounts rests on.
        service.Handle(AccountCall.ExecuteCloudScript, """{"FunctionName": "getAllPlayerData"}""");
        return Reply.Parse(login.Body)["PlayFabId"].Text ?? throw new InvalidOperationException($"{login.Error}");
    }
}
