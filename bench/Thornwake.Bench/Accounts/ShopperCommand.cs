using System.CommandLine;
using Thornwake.Backend;

namespace Thornwake.Bench;

/// <summary>The victim of <see cref="KillCommand"/>: it buys without end, and prints a line for each answer.</summary>
internal sealed class ShopperCommand : BenchCommand
{
    public const string Verb = "shopper";

    private static readonly string[] Purchases =
    [
        """{"FunctionName": "gotcha", "FunctionParameter": {"GotchaType": 1, "isAd": "false"}}""",
        """{"FunctionName": "BuyCoin", "FunctionParameter": {"CoinType": 1}}""",
    ];

    private readonly Argument<string> store = new("store");

    public ShopperCommand()
        : base(Verb, "Makes purchases on a store until it is killed")
    {
        Hidden = true;
        Arguments.Add(store);
    }

    /// <summary>Opens a store as the game does, and signs in to the shopper's account.</summary>
    public static AccountService Connect(string path)
    {
        var service = new AccountService(InstalledContent.BesideExecutable, path, new());
        service.Handle(AccountCall.LoginWithAndroidDeviceID, """{"AndroidDeviceId": "shopper", "CreateAccount": true}""");
        return service;
    }

    protected override void Run(ParseResult arguments)
    {
        using var service = Connect(arguments.GetValue(store)!);
        for (int turn = 0; Buy(service, Purchases[turn % Purchases.Length]); turn++)
        {
            Console.WriteLine(turn);
        }
    }

    private static bool Buy(AccountService service, string request) =>
        Reply.Parse(service.Handle(AccountCall.ExecuteCloudScript, request).Body)["FunctionResult"]["success"].IsTrue;
}
