namespace Thornwake.Game;

/// <summary>What the lobby is told about its requests, while it is the current process.</summary>
public interface ILobbyListener
{
    /// <summary>Keeps the next redraw from rebuilding the upgrade list.</summary>
    bool lockUpgradeScroll { set; }

    /// <summary>The redraw of the open character popup.</summary>
    Action? CharacterPopup { get; }

    void OnBuyTenItem(bool isSucess, List<RewardItem>? items);

    void OnGotchaSuccess(int type, int itemID, ItemGrade grade);

    void OnGetItem(List<RewardItem> items);

    /// <param name="Type">"Coin", "Gem" or "Energy".</param>
    /// <param name="count">How many icons fly.</param>
    void OnGetCurrency(string Type, int count);

    void OnCraftCompleted(bool success);

    void OnMergeCompleted(bool success);

    /// <summary>The present can be taken: show its red dot.</summary>
    void OnPresentReady();

    /// <summary>
    /// A cloud function was refused or ended in an error, so whatever waits for it should be released. This comes
    /// after the function's own failure callback, if it has one.
    /// </summary>
    void OnRequestFailed(CloudFunction function, string reason);

    /// <summary>Tells the player that a call failed, by the service's reason for it.</summary>
    void ShowFailure(string reason);

    void NotEnoughEnergy(int leftAd, int leftGem);

    /// <summary>The run did not start. After a success this does not come: Start stays locked during the fade.</summary>
    void GameStartButtonReSet();

    void RefreshShop();

    void RefreshMission();

    /// <summary>A mail was taken and deleted.</summary>
    void RefreshMail();

    void RefreshGold();

    void RefreshCharacter();

    void RefreshChracterPopup();

    /// <summary>Redraws the live rows of the upgrade list.</summary>
    void UpdateCell();
}
