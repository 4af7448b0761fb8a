namespace Thornwake.Game;

// Sending requests, and what the player sees when one fails.
public sealed partial class lobbymode
{
    // As long as the toast's clip.
    private const float ToastSeconds = 3f;

    // Whether the whole account has been asked for since this lobby was built.
    private bool isRefreshInfo;

    private Node? toast;

    public void OnRequestFailed(CloudFunction function, string reason)
    {
        // The present's polls are nothing that the player did, and a lack of energy opens a popup of its own.
        if (function is not (CloudFunction.startShortReward or CloudFunction.checkShortReward) &&
            reason != Reasons.EnergyNotEnough)
        {
            ShowFailure(reason);
        }

        switch (function)
        {
            case CloudFunction.UpgradeItemLevel:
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

    public void ShowFailure(string reason)
    {
        gamemanager.Instance.PlayOneShot(UiSounds.Error);
        toast.Dismiss();
        toast = OpenPopup(Prefabs.Toast);
        toast.SetText(ToastParts.Text, Explain(reason));
        toast.PlayClip(Clips.Toast);
        toast.Destroy(ToastSeconds);
    }

    /// <summary>Words the refusals that a player can run into; a failure of the store comes as a sentence.</summary>
    private static string Explain(string reason) => reason switch
    {
        Reasons.GoldNotEnough => "You do not have enough gold.".tr(),
        Reasons.GemNotEnough => "You do not have enough gems.".tr(),
        Reasons.ItemNotEnough => "You do not have enough materials.".tr(),
        Reasons.AccountLevelNotEnough => "Your account level is too low.".tr(),
        Reasons.MaxLevel or Reasons.MaxGrade => "That cannot be raised any further.".tr(),
        Reasons.DailyLimitReached or Reasons.SoldOut or Reasons.OfferExpired => "That is no longer on offer.".tr(),
        Reasons.NameNotDrawn => "The game cannot show every character of that name.".tr(),
        Reasons.NameNotSeen => "That name has no character that shows.".tr(),
        _ => reason.HasTranslation() ? reason.tr() : "That did not work. Please try again.".tr(),
    };

    /// <summary>Sends a purchase or a claim, but not for a double click or while the last of its kind is out.</summary>
    private static void SendOnce(CloudFunction function, Action send)
    {
        if (!Input.IsRepeatedClick && !PlayFabManager.IsAwaiting(function))
        {
            send();
        }
    }

    /// <summary>Asks for the account once, as soon as the sign-in has finished, and again after a sign-in lost it.</summary>
    private void RequestAccount()
    {
        if (!Client.isLogined)
        {
            isRefreshInfo = false;
        }
        else if (!isRefreshInfo)
        {
            isRefreshInfo = true;
            Client.PlayerInfoRefresh();
            Client.GetAllPlayerData();

            // Only this answer tells how far the next point of energy is.
            Client.GetVirtualCurrency();
        }
    }

    private static partial class Prefabs
    {
        public const string Toast = "Popup/Toast";
    }

    private static partial class Clips
    {
        public const string Toast = "toast";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.Toast)]
    private static class ToastParts
    {
        public const string Text = "Window/Label";
    }
}
