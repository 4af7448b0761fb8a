/*
 * Binds the buttons at the top of the map page, keeps their red dots in step with Account, and
 * fills the present and notice popups. LoadErrands attaches the taps once lobby is there to
 * search, and RefreshErrands is the call to make after the account's rewards, missions or mail
 * change. It also redraws the mission list and the mailbox, which return at once unless their own
 * popup is open. Both popups here are filled only as they open, so a later change in the data
 * shows when they are next opened.
 */
namespace Thornwake.Game;

// The row of buttons at the top of the map page, and the two simplest of their popups: the present and the notices.
public sealed partial class lobbymode
{
    private const string ErrandsPath = Parts.Map + "/Top";

    private Node Errands => lobby.Child(ErrandsPath);

    public void OnPresentReady() => Errands.SetShown(ErrandParts.PresentDot, true);

    public void SetPresentPopup()
    {
        var popup = OpenDimmedPopup(Prefabs.Present);
        // While a getShortReward call is awaited the present counts as not ready, even if the
        // account's flag is still set, so reopening the popup in that time offers no second Take.
        bool isReady = Account.isCheckedcycleReward && !PlayFabManager.IsAwaiting(CloudFunction.getShortReward);
        popup.SetShown(PresentParts.NotYet, !isReady);
        popup.SetShown(PresentParts.Gift, isReady);
        popup.SetItemIcon(PresentParts.Icon, Account.cycleRewardItem);
        popup.SetText(PresentParts.Count, $"x{Account.cycleRewardItemCount}");
        popup.SetText(PresentParts.Name, datamanager.itemTable.GetItemInfo(Account.cycleRewardItem)?.Name.tr() ?? "");
        // Close and Take exclude each other through isReady: a ready present can only be taken,
        // and one that is not ready can only be closed. Both get their handlers either way.
        popup.OnQuietTap(PresentParts.Close, () => CloseDimmedPopup(popup)).Node.Active = !isReady;
        popup.OnQuietTap(PresentParts.Take, () =>
        {
            CloseDimmedPopup(popup);
            Errands.SetShown(ErrandParts.PresentDot, false);
            Client.getShortReward();
        }).Node.Active = isReady;
    }

    public void SetNoticePopup()
    {
        var popup = OpenDimmedPopup(Prefabs.Notices);
        popup.OnTap(NoticeParts.Close, () => CloseDimmedPopup(popup));
        // With no notices in the player's language or in English the result is null, and the empty
        // list in its place leaves the popup without rows.
        foreach (var notice in InPlayersLanguage(gamemanager.Instance.noticeTokens) ?? [])
        {
            var row = AddRow(Prefabs.NoticeRow, popup.Child(NoticeParts.Rows));
            row.SetText(NoticeRowParts.Title, notice.title);
            row.SetText(NoticeRowParts.Content, notice.content);
        }
    }

    /// <summary>
    /// Tries the player's language, then English, and gives null if neither has an entry. With
    /// entries for English and German, a player set to French gets the English one. The class
    /// constraint is what makes a missing entry come back as null, which the fallback depends on.
    /// </summary>
    private static T? InPlayersLanguage<T>(Dictionary<SystemLanguage, T> byLanguage)
        where T : class => byLanguage.GetValueOrDefault(gamemanager.Instance.localSettings.language) ??
        byLanguage.GetValueOrDefault(SystemLanguage.English);

    private void LoadErrands()
    {
        Errands.OnTap(ErrandParts.Present, SetPresentPopup);
        Errands.OnTap(ErrandParts.Notices, SetNoticePopup);
        Errands.OnTap(ErrandParts.Options, SetOptionPopup);
        Errands.OnTap(ErrandParts.Missions, SetTaskPopup);
        Errands.OnTap(ErrandParts.Mail, SetPostPopup);
    }

    private void RefreshErrands()
    {
        Errands.SetShown(ErrandParts.PresentDot, Account.isCheckedcycleReward);
        Errands.SetShown(ErrandParts.MissionsDot, isGetVisibleTask());
        Errands.SetShown(ErrandParts.MailDot, isReadbleMail());
        DrawMissions();
        DrawMail();
    }

    private static partial class Prefabs
    {
        public const string Present = "Popup/PresentPopup";
        public const string Notices = "Popup/NoticePopup";
        public const string NoticeRow = "Popup/NoticePopupItem/Item";
    }

    /// <summary>
    /// The paths start from the node that Errands returns, and each dot is a child of its button.
    /// </summary>
    [TemplateParts(TemplatePath, ErrandsPath)]
    private static class ErrandParts
    {
        public const string Present = "Present";
        public const string PresentTime = "Present/Label";
        public const string PresentDot = "Present/reddot";
        public const string Notices = "Notice";
        public const string Options = "Option";
        public const string Missions = "Task";
        public const string MissionsDot = "Task/reddot";
        public const string Mail = "Post";
        public const string MailDot = "Post/reddot";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.Present)]
    private static class PresentParts
    {
        public const string Take = "OutLine/GetButton";
        public const string Close = "OutLine/Close";
        public const string NotYet = "OutLine/NoReward";
        public const string Gift = "OutLine/Base";
        public const string Icon = "OutLine/Base/slot/Icon";
        public const string Count = "OutLine/Base/slot/Num";
        public const string Name = "OutLine/Base/slot/Name";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.Notices)]
    private static class NoticeParts
    {
        public const string Close = "OutLine/Close";
        public const string Rows = "OutLine/Scroll View/Viewport/Content";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.NoticeRow)]
    private static class NoticeRowParts
    {
        public const string Title = "Title/Label";
        public const string Content = "Content/Label";
    }
}
