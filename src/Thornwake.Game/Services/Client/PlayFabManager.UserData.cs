namespace Thornwake.Game;

// The direct calls, which read or write parts of the account without a cloud function.
public sealed partial class PlayFabManager
{
    private readonly PollGate energyPoll = new();

    /// <summary>Reads the balances, the refill countdown and the items. It may be asked for every frame.</summary>
    public void GetVirtualCurrency()
    {
        if (!energyPoll.TryEnter())
        {
            return;
        }

        Send(AccountCall.GetUserInventory, new { }, result =>
        {
            float? countdown = result["secondsToRecharge"]["EN"].Float;
            energyPoll.Leave(succeeded: countdown >= 0f);
            Account.ReadCurrencies(result["currency"]);
            Account.secondLeftToRefreshEnergy = countdown ?? Account.secondLeftToRefreshEnergy;
            Account.ReadItems(result["inventoryData"]);
            RefreshScreen();
        }, error =>
        {
            energyPoll.Leave(succeeded: false);
            Log.Info($"GetUserInventory Failed {error}");
        });
    }

    /// <summary>Stores the four slots; without a weapon nothing is sent.</summary>
    public void UpdateEquipmentInfo()
    {
        if (!string.IsNullOrEmpty(Account.EquipMents[(int)EquipmentType.WEAPON]))
        {
            UpdateUserData(Enumerable.Range(0, (int)EquipmentType.TOTAL)
                .ToDictionary(slot => ((EquipmentType)slot).ToString(), slot => Account.EquipMents[slot] ?? ""));
        }
    }

    public void UpdatePlayerStageInfo() => UpdateUserData(new() { ["laststage"] = $"{Account.lastStage}" });

    /// <param name="answered">Given null once the name is taken, or the reason it was refused; without it a refusal
    /// is told in a toast.</param>
    public void UpdateNikckName(string chaneToNickName, Action<string?>? answered = null) => Send(
        AccountCall.UpdateUserTitleDisplayName,
        new { DisplayName = chaneToNickName },
        result =>
        {
            Log.Trace($"Update User NickName : {result["DisplayName"]}");
            Account.nickname = result["DisplayName"].Text ?? Account.nickname;
            RefreshScreen();
            answered?.Invoke(null);
        },
        error =>
        {
            Log.Info($"Update User NickName Failed {error}");
            if (answered is null)
            {
                Lobby?.ShowFailure(error.Message);
            }
            else
            {
                answered(error.Message);
            }
        });

    public void GetUserData(string myPlayFabId) => Send(
        AccountCall.GetUserData,
        new { PlayFabId = myPlayFabId },
        result =>
        {
            var data = result["Data"];
            if (data["clearedstage"]["Value"].Int is { } cleared && data["laststage"]["Value"].Int is { } last)
            {
                Account.clearedStage = cleared;
                Account.lastStage = last;
                Account.ReadEquipment(data);
                RefreshScreen();
            }
        },
        error => Log.Info($"Got error retrieving user data:{error}"));

    private void UpdateUserData(Dictionary<string, string> data) => Send(
        AccountCall.UpdateUserData,
        new { Data = data },
        _ => Log.Trace("Successfully updated user data"),
        error =>
        {
            Log.Info(error.ToString());
            Lobby?.ShowFailure(error.Message);

            // The screen already shows what was not stored.
            GetAllPlayerData();
        });
}
