/*
 * Answers a failed request with the error sound, except for the present's two polls, and then
 * redraws whatever view was waiting for that request.
 */
namespace Thornwake.Game;

// What a failed request releases.
public sealed partial class lobbymode
{
    public void OnRequestFailed(CloudFunction function)
    {
        // The polls for the present are nothing that the player did.
        if (function is not (CloudFunction.startShortReward or CloudFunction.checkShortReward))
        {
            gamemanager.Instance.PlayOneShot(UiSounds.Error);
        }

        switch (function)
        {
            case CloudFunction.UpgradeItemLevel:
                // Null while no such popup is open, and then nothing is redrawn.
                EquipMentPopup?.Invoke();
                break;
            case CloudFunction.unlockCharacter:
                OnUnlockFailed();
                break;
            case CloudFunction.BuyDailyShopItem:
                RefreshShop();
                break;
            case CloudFunction.getShortReward:
                RefreshErrands();
                break;
        }
    }
}
