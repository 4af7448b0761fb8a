namespace Thornwake.Game;

// What a failed request releases.
public sealed partial class lobbymode
{
    public void OnRequestFailed(CloudFunction function)
    {
        switch (function)
        {
            case CloudFunction.UpgradeItemLevel:
                EquipMentPopup?.Invoke();
                break;
            case CloudFunction.unlockCharacter:
                OnUnlockFailed();
                break;
        }
    }
}
