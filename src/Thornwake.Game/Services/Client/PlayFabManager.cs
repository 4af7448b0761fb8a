using System.Text.Json;

namespace Thornwake.Game;

/// <summary>The account service's client: it signs in, sends requests and mirrors their results.</summary>
public sealed partial class PlayFabManager : Component
{
    [PerRun] public static PlayFabManager msInstance = null!;

    // One entry for each cloud function call that has not been answered.
    [PerRun] private static readonly List<CloudFunction> awaited = [];

    private static PlayerInfo Account => gamemanager.Instance.playerInfo;

    private static ILobbyListener? Lobby => gamemanager.Instance.currentgameprocess as ILobbyListener;

    private static IBattleListener? Battle => gamemanager.Instance.currentgameprocess as IBattleListener;

    /// <summary>The piece after the first key among alternating keys and values; null when there is none.</summary>
    public static string? GetValue(List<string> tokens, string key)
    {
        for (int i = 0; i + 1 < tokens.Count; i += 2)
        {
            if (tokens[i] == key)
            {
                return tokens[i + 1];
            }
        }

        return null;
    }

    /// <summary>Whether a call of the function is in flight; a screen asks before it sends a purchase or a claim.</summary>
    public static bool IsAwaiting(CloudFunction function) => awaited.Contains(function);

    protected override void OnEnable()
    {
        if (msInstance is null)
        {
            msInstance = this;
            SignIn();
        }
    }

    private static void RefreshScreen() => gamemanager.Instance.currentgameprocess?.Refresh();

    /// <summary>Sends a call; exactly one of the handlers runs, on the main thread, in a later frame.</summary>
    private static void Send(AccountCall call, object request, Action<Reply> onResult, Action<ServiceError> onError)
    {
        var host = Host.Current;
        GameServices.Current.Account.Send(call, JsonSerializer.Serialize(request), answer => host.Post(() =>
        {
            if (answer.Error is { } error)
            {
                onError(error);
                if (error.IsLasting)
                {
                    SignInNotice.Show(error);
                }
            }
            else
            {
                onResult(Reply.Parse(answer.Body));
            }
        }));
    }

    /// <summary>Runs a cloud function and hands over whatever it returned.</summary>
    private static void Execute(
        CloudFunction function, object? arguments, Action<Reply> onResult, Action<ServiceError> onError)
    {
        var request = new Dictionary<string, object>
        {
            ["FunctionName"] = function.ToString(),
            ["GeneratePlayStreamEvent"] = true,
        };
        if (arguments is not null)
        {
            request["FunctionParameter"] = arguments;
        }

        awaited.Add(function);
        Send(AccountCall.ExecuteCloudScript, request, answer =>
        {
            awaited.Remove(function);
            onResult(answer);
        }, error =>
        {
            awaited.Remove(function);
            Log.Info(DescribeError(function, error));
            onError(error);
        });
    }

    /// <summary>Runs a cloud function whose result says whether it succeeded.</summary>
    /// <param name="onRefusal">Gets a result that is no success, or is missing.</param>
    /// <param name="needsSuccess">False where only an explicit "success" false is a refusal.</param>
    private static void Request(
        CloudFunction function,
        object? arguments,
        Action<Reply> onSuccess,
        Action<Reply>? onRefusal = null,
        Action? onError = null,
        bool needsSuccess = true)
    {
        Execute(function, arguments, Answered, error =>
        {
            onError?.Invoke();
            Lobby?.OnRequestFailed(function, error.Message);
        });

        void Answered(Reply answer)
        {
            var result = answer["FunctionResult"];
            if (needsSuccess ? result["success"].IsTrue : result.IsPresent && !result["success"].IsFalse)
            {
                onSuccess(result);
                return;
            }

            Log.Info($"{function}: {result["fail"]}");
            onRefusal?.Invoke(result);
            Lobby?.OnRequestFailed(function, result["fail"].Text ?? "");
        }
    }

    private static string DescribeError(CloudFunction function, ServiceError error) => function switch
    {
        CloudFunction.BuyChest10 => "BuyChest10 Failed ",
        CloudFunction.watchAdToRechargeGM => "watchAdToRechargeGM Failed ",
        CloudFunction.watchAdToRechargeEnergy => "ViewAdEnergy Failed ",
        CloudFunction.stageClear => "StageClear Failed ",
        CloudFunction.gameStart => "GameStart Failed ",
        CloudFunction.UpgradeItemLevel => "Failed to upgrade item level: ",
        CloudFunction.refreshDailyshop => "Failed to refreshDailyShop: ",
        CloudFunction.selectCharacter => "Failed to SelectCharacter: ",
        _ => $"Failed to {function}: ",
    } + error;
}
