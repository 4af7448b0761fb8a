namespace Thornwake.Game;

// The full refresh: at most one in flight and one waiting.
public sealed partial class PlayFabManager
{
    private Action? onGetAllplayer;

    // Whether a full refresh has been mirrored in this run; until then the account reads as one of zeros.
    private bool hasAccount;

    /// <summary>Whether a full refresh is in flight.</summary>
    public bool isGetallPlayerData { get; private set; }

    /// <summary>The player's id as the last full refresh gave it.</summary>
    public string playerTitleID { get; private set; } = "";

    /// <summary>Asks for the whole account, and starts the present's timer if it is not running.</summary>
    public void PlayerInfoRefresh()
    {
        GetAllPlayerData();
        if (Account.cycleRewardLastTime < 0)
        {
            startShortReward();
        }
    }

    public void GetAllPlayerData()
    {
        if (isGetallPlayerData)
        {
            onGetAllplayer ??= GetAllPlayerData;
            return;
        }

        isGetallPlayerData = true;
        Execute(CloudFunction.getAllPlayerData, new { }, Apply, error =>
        {
            if (hasAccount)
            {
                Lobby?.ShowFailure(error.Message);
            }
            else if (error.IsStore && !error.IsLasting)
            {
                // A store that stopped serving after the sign-in keeps the account behind the notice until a retry
                // reads it; any other failure leaves Start to ask again.
                SignOut(error);
            }

            Release();
        });

        void Apply(Reply answer)
        {
            try
            {
                AllPlayerDataRefresh(answer["FunctionResult"]);
            }
            finally
            {
                Release();
            }
        }

        void Release()
        {
            var followUp = onGetAllplayer;
            onGetAllplayer = null;
            isGetallPlayerData = false;
            followUp?.Invoke();
        }
    }

    /// <summary>Mirrors a full player-data result; a part that it lacks leaves its fields as they are.</summary>
    public void AllPlayerDataRefresh(Reply result)
    {
        if (!result.IsPresent)
        {
            return;
        }

        Log.Trace($"getAllPlayerData successfully!{result}");
        hasAccount = true;
        Account.ReadCurrencies(result["currency"]);
        Account.nickname = result["accountInfo"]["TitleInfo"]["DisplayName"].Text ?? Account.nickname;
        playerTitleID = result["accountInfo"]["PlayFabId"].Text ?? playerTitleID;
        if (result["userData"].IsPresent)
        {
            Account.ReadUserData(result["userData"]);
        }

        if (result["inventoryData"].IsPresent)
        {
            Account.Inventory.Clear();
            Account.ReadItems(result["inventoryData"]);
        }

        Account.ReadCharacters(result["allCharacterData"]);
        RefreshScreen();
    }
}
