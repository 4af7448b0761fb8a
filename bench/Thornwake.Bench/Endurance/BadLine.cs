namespace Thornwake.Bench;

/// <summary>A line to the account service that delays, reorders and loses calls and answers at random.</summary>
internal sealed class BadLine(TestBackend backend, Random random, Tally tally) : IAccountService
{
    private const int HoldOdds = 3;
    private const int FailOdds = 16;

    // The mean wait of a held answer in frames, which differs from game to game.
    private readonly int patience = random.Pick(3, 20, 120);

    /// <summary>While it is calm, every call is answered at once.</summary>
    public bool IsCalm { get; set; }

    public void Send(AccountCall call, string request, Action<ServiceAnswer> answer)
    {
        Enum name = Reply.Parse(request)["FunctionName"].Text is { } function ? Enum.Parse<CloudFunction>(function) : call;

        // Without an account the game only says so, and is meant to go no further.
        bool fails = !IsCalm && call != AccountCall.LoginWithAndroidDeviceID && random.OneIn(FailOdds);
        bool isServed = !fails || random.OneIn(2);
        bool isHeld = !IsCalm && random.OneIn(HoldOdds);
        tally.Add("answers_failed", fails ? 1 : 0);
        tally.Add("answers_delayed", isHeld ? 1 : 0);
        if (!isServed)
        {
            backend.FailNext(name);
        }

        backend.Holds = _ => isHeld;
        ((IAccountService)backend).Send(call, request, result =>
        {
            bool isGranted = result.Error is null && !Reply.Parse(result.Body)["FunctionResult"]["success"].IsFalse;
            tally.Add(isGranted ? Granted(name) : "answers_refused", isServed ? 1 : 0);
            answer(fails ? ServiceAnswer.Failed("Connection lost.") : result);
        });
    }

    public static string Granted(Enum call) => $"granted_{call}";

    public void Step()
    {
        if (IsCalm || random.OneIn(patience))
        {
            backend.Release(newestFirst: random.OneIn(2));
        }
    }
}
