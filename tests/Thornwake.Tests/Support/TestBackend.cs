using System.Text.Json;
using Thornwake.Backend;

namespace Thornwake.Tests;

/// <summary>The real account service on a store of its own, behind a wire that can hold and fail answers.</summary>
/// <remarks>A call goes by the name of its cloud function, or else by that of its <see cref="AccountCall"/>.</remarks>
public sealed class TestBackend : IAccountService, IDisposable
{
    public const string DeviceId = "test-device";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("thornwake-");
    private readonly List<Action> held = [];
    private readonly List<(string Name, ServiceAnswer Answer)> forged = [];
    private int seed;

    public TestBackend(int seed = 1)
    {
        this.seed = seed;
        Service = Connect();
    }

    public TestCalendar Calendar { get; } = new();

    public AccountService Service { get; private set; }

    public string StorePath => new Installation(folder.FullName).StorePath;

    /// <summary>The account as the store has it now.</summary>
    public Account Stored => Service.Read();

    public Economy Economy => Service.Catalog.Economy;

    public List<(string Name, string Request)> Sent { get; } = [];

    /// <summary>Calls that this accepts are served at once, but their answers wait for <see cref="Release"/>.</summary>
    public Predicate<string> Holds { get; set; } = _ => false;

    public int CountSent(Enum call) => Sent.Count(sent => sent.Name == call.ToString());

    /// <summary>Changes the stored account outside the rules; the game sees it after its next full refresh.</summary>
    public void Edit(Action<Account> change) => Service.Edit(account =>
    {
        change(account);
        return account;
    });

    /// <summary>Keeps back the answers to a call, or to all calls.</summary>
    public void Hold(Enum? call = null) => Holds = name => call is null || name == call.ToString();

    /// <summary>Stops holding, and lets the waiting answers go.</summary>
    public void Release(bool newestFirst = false)
    {
        Holds = _ => false;
        var waiting = (newestFirst ? Enumerable.Reverse(held) : held).ToList();
        held.Clear();
        waiting.ForEach(deliver => deliver());
    }

    /// <summary>The next such call ends in an error without reaching the service.</summary>
    public void FailNext(Enum call) => forged.Add((call.ToString(), ServiceAnswer.Failed("Connection lost.")));

    /// <summary>The next call of a function gets this JSON as its result without reaching the service.</summary>
    public void AnswerNext(CloudFunction function, string result) =>
        forged.Add((function.ToString(), new($$"""{"FunctionResult":{{result}}}""")));

    /// <summary>Calls a cloud function past the game, and gives its result.</summary>
    public Reply Call(CloudFunction function, object? arguments = null) => Reply.Parse(Service.Handle(
        AccountCall.ExecuteCloudScript,
        JsonSerializer.Serialize(new { FunctionName = $"{function}", FunctionParameter = arguments })).Body)["FunctionResult"];

    /// <summary>Another connection to the store, signed in if the store allows it.</summary>
    public AccountService Connect()
    {
        var options = new AccountServiceOptions
        {
            Clock = Calendar,
            Seed = seed++,
            WaitsForDisk = false,
            RedeemAuthCode = code => code.StartsWith("valid") ? "games-player" : null,
        };
        var service = new AccountService(InstalledContent.BesideExecutable, StorePath, options);
        service.Handle(
            AccountCall.LoginWithAndroidDeviceID,
            JsonSerializer.Serialize(new { AndroidDeviceId = DeviceId, CreateAccount = true }));
        return service;
    }

    /// <summary>Closes the store and opens it again; answers that were held are lost.</summary>
    public void Restart(Action? whileClosed = null)
    {
        Service.Dispose();
        held.Clear();
        Holds = _ => false;
        whileClosed?.Invoke();
        Service = Connect();
    }

    public void Dispose()
    {
        Service.Dispose();
        folder.Delete(recursive: true);
    }

    void IAccountService.Send(AccountCall call, string request, Action<ServiceAnswer> answer)
    {
        string name = Reply.Parse(request)["FunctionName"].Text ?? call.ToString();
        Sent.Add((name, request));
        var result = TakeForged(name) ?? Service.Handle(call, request);
        if (Holds(name))
        {
            held.Add(() => answer(result));
        }
        else
        {
            answer(result);
        }
    }

    private ServiceAnswer? TakeForged(string name)
    {
        if (forged.FindIndex(one => one.Name == name) is not (>= 0 and int index))
        {
            return null;
        }

        var answer = forged[index].Answer;
        forged.RemoveAt(index);
        return answer;
    }
}
