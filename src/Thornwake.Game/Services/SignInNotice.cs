using System.Globalization;

namespace Thornwake.Game;

/// <summary>Tells the player why there is no account for this run, in front of all until a retry signs in.</summary>
public sealed class SignInNotice : Component
{
    private const string Template = "SignInNotice";

    // Tries of the one failure so far, counted from its first showing; 0 while no retry is out.
    private int tries = 1;
    private bool isRetrying;

    /// <summary>Puts the notice up, or brings the one that is up to date.</summary>
    public static void Show(ServiceError error)
    {
        if ((Scene.Find(Template) ?? Create()) is not { } notice)
        {
            return;
        }

        var self = notice.Get<SignInNotice>()!;
        self.tries = self.isRetrying ? self.tries + 1 : 1;
        self.isRetrying = false;

        notice.Require<Label>(Parts.Reason).Text = error.Message.tr();
        notice.Require<Label>(Parts.Detail).Text = error.Detail;
        notice.Require<Label>(Parts.Title).Text =
            (error.IsContent ? Texts.ContentTitle : error.Title.Length > 0 ? error.Title : Texts.NoAccount).tr();
        notice.Require<Label>(Parts.Advice).Text = (error.IsContent ? Texts.AccountUntouched
            : error.IsLasting ? Texts.CheckFile
            : error.IsStore ? Texts.Retry
            : Texts.Again).tr();

        var again = notice.Require<Label>(Parts.FailedAgain);
        again.Node.Active = self.tries > 1;
        again.Text = string.Format(CultureInfo.InvariantCulture, Texts.FailedAgain.tr(), self.tries);

        // Damage stays until the game is closed; a file that could not be reached may be set right while it waits.
        notice.Child(Parts.Retry).Active = !error.IsLasting;
        notice.Child(Parts.Quit).Active = error.IsLasting;
    }

    /// <summary>Takes the notice down once a retry has signed in.</summary>
    public static void Hide() => Scene.Find(Template)?.Destroy();

    private static Node? Create()
    {
        if (uiUtil.LoadPrefab(Template) is not { } notice)
        {
            return null;
        }

        var self = notice.Add<SignInNotice>();
        var retry = notice.Child(Parts.Retry);
        notice.OnTap(Parts.Retry, () =>
        {
            // The notice stays up until the answer, so that nothing of the lobby behind it shows.
            (retry.Active, self.isRetrying) = (false, true);
            PlayFabManager.msInstance.SignInAgain();
        });
        notice.OnTap(Parts.Quit, Host.Current.Quit);
        return notice;
    }

    protected override void OnLateUpdate()
    {
        if (Node.Parent!.Children[^1] != Node)
        {
            Node.MoveToFront();
        }
    }

    [Translated]
    private static class Texts
    {
        public const string NoAccount = "No account";
        public const string ContentTitle = "Damaged files";
        public const string CheckFile = "Close the game and check this file. If you move it away, the game starts a new account.";
        public const string FailedAgain = "Tried again: it failed again ({0} tries).";
        public const string AccountUntouched = "Your saved account was left as it is.";
        public const string Retry = "Let the game read and write this file and its folder, then try again.";
        public const string Again = "That did not work. Please try again.";
    }

    [TemplateParts(uiUtil.uiprefabPath + Template)]
    private static class Parts
    {
        public const string Title = "Window/Title/Label";
        public const string Reason = "Window/Reason";
        public const string Detail = "Window/File/Detail";
        public const string Advice = "Window/Advice";
        public const string Retry = "Retry";
        public const string Quit = "Quit";
        public const string FailedAgain = "Again";
    }
}
