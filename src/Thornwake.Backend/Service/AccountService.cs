namespace Thornwake.Backend;

/// <summary>One connection to the accounts in a store: each call is one transaction on the signed-in account.</summary>
/// <remarks>It works on its caller's thread, one call at a time; <see cref="BackgroundService"/> gives it its own.</remarks>
public sealed class AccountService(IContentSource content, string storePath, AccountServiceOptions options)
    : IAccountService, IDisposable
{
    private const int LongestLoginKey = 128;

    private readonly AccountStore store = new(storePath, options.WaitsForDisk);
    private readonly Random random = options.Seed is { } seed ? new Random(seed) : new Random();
    private readonly RunClock clock = new(options.Clock);
    private string? signedIn;

    // The time of the call that is being served.
    private DateTime now;

    public Catalog Catalog => field ??= new Catalog(content);

    public void Send(AccountCall call, string request, Action<ServiceAnswer> answer) => answer(Handle(call, request));

    /// <summary>Serves a call, and returns once its changes are committed.</summary>
    public ServiceAnswer Handle(AccountCall call, string request)
    {
        var arguments = new Arguments(Reply.Parse(request));
        try
        {
            // Read before anything else, so that a clock that cannot be kept leaves everything as it was.
            now = clock.Now();
            return new ServiceAnswer(call switch
            {
                AccountCall.LoginWithAndroidDeviceID =>
                    LogIn(LoginKind.Device, arguments.Text("AndroidDeviceId"), arguments),
                AccountCall.LoginWithGooglePlayGamesServices =>
                    LogIn(LoginKind.GamesService, options.RedeemAuthCode(arguments.Text("ServerAuthCode")), arguments),
                AccountCall.ExecuteCloudScript => Execute(arguments),
                AccountCall.GetUserInventory => Apply(rules => rules.Inventory()),
                AccountCall.GetUserData => Apply(rules => rules.UserData(arguments)),
                AccountCall.UpdateUserData => Apply(rules => rules.UpdateUserData(arguments)),
                AccountCall.UpdateUserTitleDisplayName => Apply(rules => rules.Rename(arguments)),
                _ => throw new Refusal("Unknown Call"),
            });
        }
        catch (Refusal refusal)
        {
            return ServiceAnswer.Failed(refusal.Message);
        }
        catch (StoreFailure failure)
        {
            return new(null, new(failure.Message, Path.GetFullPath(storePath))
            {
                IsLasting = failure.IsLasting,
                IsStore = true,
                Title = failure.Title,
            });
        }
        catch (ContentFailure failure)
        {
            return new(null, new(failure.Message, failure.Resource) { IsLasting = true, IsContent = true });
        }
        catch (ClockFailure failure)
        {
            return new(null, new(failure.Message, failure.Reading) { Title = ClockFailure.Title });
        }
    }

    /// <summary>The signed-in account as it is stored.</summary>
    public Account Read() => Edit(account => account);

    /// <summary>Changes the signed-in account outside the rules, in one transaction; no call reaches this.</summary>
    public T Edit<T>(Func<Account, T> change) => store.Transact(() =>
    {
        var account = SignedInAccount();
        var result = change(account);
        store.Save(account);
        return result;
    });

    public void Dispose() => store.Dispose();

    private Account Load(string id)
    {
        var account = store.Load(id);
        account.Catalog = Catalog;
        return account.Id == id && account.IsSound() ? account : throw new StoreFailure(StoreFailure.Damaged);
    }

    private Account SignedInAccount() => Load(signedIn ?? throw new Refusal("Not Signed In"));

    private AccountRules RulesFor(Account account) => new(account, now, random);

    /// <summary>Brings the account up to now and lets a rule change it; a refusal undoes the rule's part.</summary>
    private string Apply(Func<AccountRules, object> rule)
    {
        var (answer, refusal) = store.Transact<(string?, Refusal?)>(() =>
        {
            var account = SignedInAccount();
            var rules = RulesFor(account);
            rules.CatchUp();

            // Or a refusal would take the new day back with it, and the next call would be refused for that day again.
            store.Save(account);
            try
            {
                string result = Wire.Write(rule(rules));
                store.Save(account);
                return (result, null);
            }
            catch (Refusal refusal)
            {
                return (null, refusal);
            }
        });
        return answer ?? throw refusal!;
    }

    private string Execute(Arguments request)
    {
        Refusal.Unless(signedIn is not null, "Not Signed In");
        var function = Wire.Named<CloudFunction>(request.Text("FunctionName")) ?? throw new Refusal("Unknown Function");
        try
        {
            return Apply(rules => new { FunctionResult = rules.Run(function, request["FunctionParameter"]) });
        }
        catch (Refusal refusal)
        {
            return Wire.Write(new { FunctionResult = refusal.Result });
        }
    }

    private string LogIn(LoginKind kind, string? key, Arguments request)
    {
        // A store or an account that is damaged comes to light here, where the player is told, and so does one
        // that could be read but not kept.
        store.CheckWritable();
        signedIn = store.Transact(() =>
        {
            Refusal.Unless(key is { Length: > 0 and <= LongestLoginKey }, "Login Rejected");
            return store.FindLogin(kind, key) is { } id ? Load(id).Id
                : !request.Flag("CreateAccount") ? throw new Refusal("Account Not Found")
                : kind == LoginKind.Device && store.LastPlayed() is { } carried ? Adopt(kind, key, carried)
                : Create(kind, key);
        });
        return Wire.Write(new { PlayFabId = signedIn });
    }

    /// <summary>Lets a new installation in to a store that was brought from another, instead of starting a second
    /// account beside the one that the player carried over.</summary>
    private string Adopt(LoginKind kind, string key, string id)
    {
        Load(id);
        store.AddLogin(kind, key, id);
        return id;
    }

    private string Create(LoginKind kind, string key)
    {
        string id;
        do
        {
            id = random.GetHexString(12);
        }
        while (store.Holds(id));

        var account = new Account { Id = id, Nickname = Catalog.Economy.NewAccount.Nickname, Catalog = Catalog };
        var rules = RulesFor(account);
        rules.Welcome();
        rules.CatchUp();
        store.Save(account);
        store.AddLogin(kind, key, id);
        return id;
    }
}
