/*
 * Tries the game on damaged accounts from two sides: TryAnswer garbles the service's replies,
 * while TryStore garbles the database that a running service reads. Both start from the account
 * that SoundStore builds once and keeps as bytes, and both then drive the client with random
 * requests, button presses or a finished run. The result tells whether the damaged input was
 * accepted, not how the game fared with it. An answerer has to be in place before the lobby is
 * entered, because entering it already calls the service.
 */
using Microsoft.Data.Sqlite;
using Thornwake.Backend;

namespace Thornwake.Bench;

// The account's store, and the service's answers.
internal static partial class Formats
{
    private const string Login = """{"AndroidDeviceId": "fuzz", "CreateAccount": true}""";
    private const int Fortune = 1_000_000;

    /// <summary>
    /// Filled by SoundAnswer on the first request of its kind and kept from one try to the next.
    /// Only undamaged answers go in; TryAnswer damages a fresh text each time.
    /// </summary>
    private static readonly Dictionary<(AccountCall, string), ServiceAnswer> SoundAnswers = [];

    private static byte[]? soundStore;

    /// <summary>Everything that the client can ask for, all of which the sound account can afford.</summary>
    private static readonly Action<PlayFabManager, PlayerInfo>[] Requests =
    [
        (client, _) => client.GetAllPlayerData(),
        (client, _) => client.GetVirtualCurrency(),
        (client, _) => client.GetUserData(client.playerTitleID),
        (client, _) => client.UpdateNikckName("Briar"),
        (client, _) => client.UpdateEquipmentInfo(),
        (client, _) => client.startShortReward(),
        (client, _) => client.checkShortReward(),
        (client, _) => client.getShortReward(),
        (client, _) => client.Gotcha(1, isAd: false),
        (client, _) => client.BuyChest10(),
        (client, _) => client.CraftItem(datamanager.craftTable.Items[0].Result),
        (client, account) => client.MergeItem(Blade(account, 0), Blade(account, 1), Blade(account, 2)),
        (client, account) => client.UpgradeItemLevel(Blade(account, 0), 1),
        (client, _) => client.AccountLevelUp(0),
        (client, _) => client.AccountLevelUp(1),
        (client, _) => client.AccountLevelUp(2),
        (client, _) => client.RefreshDailyShop(),
        (client, _) => client.BuyDailyShopItem(1),
        (client, _) => client.BuyCoin(1),
        (client, _) => client.buyRechargeEnergy(),
        (client, _) => client.watchAdToRechargeGM(),
        (client, _) => client.WatchAdToRechargeEnergy(),
        (client, _) => client.ReadMission(0),
        (client, _) => client.ReadMail(0),
        (client, _) => client.GameStart(0),
        (client, _) => client.BuyResurrection(),
        (client, account) => client.SelectCharacter(account.characters[0].instanceID!),
        (client, account) => client.UnlockCharacter(account.characters[1].id),
        (client, account) => client.LevelupCharacter(account.characters[0].instanceID!),
        (client, account) => client.LevelupMaxCharacter(account.characters[0].instanceID!),
    ];

    private static bool TryAnswer(Subject subject, Mutator mutator)
    {
        // One unreadable reply is enough to turn this false for the whole try. It stays true if no
        // call reaches Damaged.
        bool isAccepted = true;
        ServiceAnswer Damaged(AccountCall call, string request)
        {
            // An answer without a body is damaged as an empty object, so that the mutator has some
            // JSON to work on.
            string body = mutator.Json(SoundAnswer(subject, call, request).Body ?? "{}");
            isAccepted &= Reply.Parse(body).IsPresent;
            return new(body);
        }

        // The first visit to the lobby runs on sound answers, so that the damage meets a client
        // that is already logged in.
        subject.Answerer = (call, request) => SoundAnswer(subject, call, request);
        subject.EnterLobby();
        subject.Answerer = Damaged;
        if (mutator.OneIn(10))
        {
            FinishRun(subject);
            subject.EnterLobby();
        }
        else
        {
            mutator.Pick(Requests)(PlayFabManager.msInstance, gamemanager.Instance.playerInfo);
            PlayFabManager.msInstance.GetAllPlayerData();
            Browse(subject, mutator);
        }

        return isAccepted;
    }

    private static bool TryStore(Subject subject, Mutator mutator)
    {
        // Two tries in three damage the JSON documents inside a database that is itself intact;
        // the third damages the raw bytes of the file, which may leave no readable database at
        // all.
        bool isInside = !mutator.OneIn(3);
        string path = subject.Write("account.db", isInside ? SoundStore(subject) : mutator.Bytes(SoundStore(subject)));
        if (isInside)
        {
            // Without pooling, disposing of the connection closes the file, which is read and
            // opened again below.
            using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
            connection.Open();
            connection.CreateFunction<string, string>("mutate", mutator.Json);
            using var command = new SqliteCommand(
                "PRAGMA synchronous = OFF; UPDATE accounts SET document = mutate(document)", connection);
            command.ExecuteNonQuery();
        }

        // Taken after the damage but before the service opens the file, as the measure of whether
        // a refusal left it alone.
        byte[] damaged = File.ReadAllBytes(path);
        using var service = Open(Subject.Built, path);
        if (service.Handle(AccountCall.LoginWithAndroidDeviceID, Login).Error is { } error)
        {
            // A refusal counts as proper only if it names the file and has not changed a byte of
            // it; otherwise the try ends in an exception.
            return error.Detail == path && File.ReadAllBytes(path).SequenceEqual(damaged)
                ? false
                : throw new InvalidOperationException($"The store was changed or went unnamed: {error}");
        }

        subject.Answerer = service.Handle;
        subject.EnterLobby();
        for (int i = 0; i < 3; i++)
        {
            mutator.Pick(Requests)(PlayFabManager.msInstance, gamemanager.Instance.playerInfo);
        }

        Browse(subject, mutator);
        if (mutator.OneIn(5))
        {
            FinishRun(subject);
        }

        return true;
    }

    /// <summary>Presses any one button, and lets answers and what they show arrive.</summary>
    private static void Browse(Subject subject, Mutator mutator)
    {
        // The step comes before the search, so that the buttons are those of the current screen.
        // The six frames afterwards last a second each.
        subject.Game.Step();
        var buttons = gamemanager.Instance.uiroot.GetInTree<Button>().FindAll(button => button.Interactable);
        mutator.Pick(buttons).Clicked?.Invoke();
        subject.Step(frames: 6, frameTime: 1.0);
    }

    private static void FinishRun(Subject subject)
    {
        subject.EnterBattle().SetGameOver();
        subject.Step(frames: 20, LongFrame);
    }

    /// <summary>
    /// Finds the index-th item of the same kind as the one in the first equipment slot. Where there
    /// are fewer, the id is empty and the request is still sent.
    /// </summary>
    private static string Blade(PlayerInfo account, int index) => account.Inventory.Values
        .Where(item => item.itemID == account.GetItem(account.EquipMents[0])).ElementAtOrDefault(index)?.instanceID ?? "";

    /// <summary>
    /// The fixed seed and a new test calendar give each service the same start, on which the cached
    /// answers rely.
    /// </summary>
    private static AccountService Open(IContentSource content, string path) =>
        new(content, path, new() { Seed = 1, Clock = new TestCalendar(), WaitsForDisk = false });

    /// <summary>
    /// Login asks for an account to be created, so this works on an empty file as well as on the
    /// sound store.
    /// </summary>
    private static AccountService Connect(IContentSource content, string path)
    {
        var service = Open(content, path);
        service.Handle(AccountCall.LoginWithAndroidDeviceID, Login);
        return service;
    }

    /// <summary>Every call is served from the same account, so its answer is always the same.</summary>
    private static ServiceAnswer SoundAnswer(Subject subject, AccountCall call, string request)
    {
        if (!SoundAnswers.TryGetValue((call, request), out var answer))
        {
            // Each missing answer comes from a new copy of the store, so no earlier call can have
            // spent or changed anything. SoundStore uses the same path, but is done with it before
            // the copy is written.
            using var service = Connect(Subject.Built, subject.Write("sound.db", SoundStore(subject)));
            SoundAnswers[(call, request)] = answer = service.Handle(call, request);
        }

        return answer;
    }

    /// <summary>The file of an account that has some of everything.</summary>
    private static byte[] SoundStore(Subject subject)
    {
        if (soundStore is null)
        {
            string path = subject.Write("sound.db", []);
            // The block disposes of the service before the file is read back.
            using (var service = Connect(Subject.Built, path))
            {
                service.Edit(Enrich);
            }

            soundStore = File.ReadAllBytes(path);
        }

        return soundStore;
    }

    private static Account Enrich(Account account)
    {
        var catalog = account.Catalog;
        account.Give(Currency.GD, Fortune);
        account.Give(Currency.GM, Fortune);
        account.Give(catalog.Economy.NewAccount.Weapon, count: 2);
        // Currencies are left out, as they were given above. Items without a slot come in 99s,
        // those with a slot singly.
        foreach (int item in catalog.Items.Keys.Where(id => catalog.CurrencyOf(id) is null))
        {
            account.Give(item, count: catalog.SlotOf(item) is null ? 99 : 1);
        }

        (account.Growth.Level, account.Run, account.Missions[0].Progress) = (10, new Run(0), catalog.Missions[0].value[0]);
        account.Present = new Present(catalog.Economy.Present.Goods[0], account.EnergyCountedTo);
        return account;
    }
}
