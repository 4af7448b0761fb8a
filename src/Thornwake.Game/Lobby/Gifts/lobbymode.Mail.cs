/*
 * Lists the account's mails with their attached goods and claims them one at a time. SetPostPopup
 * opens the window and DrawMail fills it from Account.postDatas. A tap on Accept leads to
 * ClaimMail, which remembers the mail and sends its place in the list. RefreshMail completes the
 * claim by removing the remembered mail, so ClaimMail has to come before it.
 */
namespace Thornwake.Game;

// The mailbox.
public sealed partial class lobbymode
{
    // The mail whose claim is out.
    private PostData? claimedMail;

    public static bool isReadbleMail() => Account.postDatas.Count > 0;

    public void SetPostPopup()
    {
        OpenTaskPopup(Prefabs.Mailbox);
        DrawMail();
    }

    public void RefreshMail()
    {
        gamemanager.Instance.PlayOneShot(UiSounds.Reward);
        Account.postDatas.Remove(claimedMail!);
        DrawMail();
    }

    private void DrawMail()
    {
        // Null when no popup is open or when the open one is the mission list; past this check
        // taskPopup cannot be null.
        if (RowsOf(Prefabs.Mailbox) is not { } rows)
        {
            return;
        }

        taskPopup!.SetShown(MailboxParts.NoMail, !isReadbleMail());
        rows.DestroyChildren();
        foreach (var mail in Account.postDatas)
        {
            var row = AddRow(Prefabs.MailRow, rows);
            row.SetText(MailRowParts.Text, InPlayersLanguage(mail.message)?.TrimEnd('\n') ?? "");
            // The row holds on to the mail itself, so its place is worked out at the tap and not
            // when the row was drawn.
            row.OnQuietTap(MailRowParts.Accept, () => ClaimMail(mail));
            foreach (var goods in mail.attachedItems)
            {
                var slot = AddRow(Prefabs.MailSlot, row.Child(MailRowParts.Slots));
                // A type that does not parse is treated as Item. Only Item reads an id from the
                // goods; the other types pass 0.
                var type = Reply.ParseMember<RewardItem.RewardType>(goods.ItemType) ?? RewardItem.RewardType.Item;
                int itemID = type == RewardItem.RewardType.Item ? Common.ParseInt(goods.ItemId) : 0;
                ShowGoods(slot, type, itemID, Reply.ParseMember<ItemGrade>(goods.Grade) ?? ItemGrade.Normal);
                slot.SetText(GoodsParts.Count, $"x{goods.Quantity}");
            }
        }
    }

    // The service knows a mail by its place, which is certain only while nothing that changes the list is in flight.
    private void ClaimMail(PostData mail)
    {
        if (!Client.isGetallPlayerData && !PlayFabManager.IsAwaiting(CloudFunction.readAndDeleteMessage))
        {
            claimedMail = mail;
            // The place counts from 0, so the third mail is sent as 2.
            Client.ReadMail(Account.postDatas.IndexOf(mail));
        }
    }

    private static partial class Prefabs
    {
        public const string Mailbox = "Popup/PostPopup";
        public const string MailRow = "Popup/PostPopupItem/PostItem";
        public const string MailSlot = "Popup/PostPopupItem/PostSlot/slot";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.Mailbox)]
    private static class MailboxParts
    {
        public const string NoMail = "Window/BG/NoMessage";
    }

    [TemplateParts(uiUtil.uiprefabPath + Prefabs.MailRow)]
    private static class MailRowParts
    {
        public const string Text = "Descript/Label";
        public const string Accept = "Accept";
        public const string Slots = "Scroll View/Viewport/Content";
    }
}
