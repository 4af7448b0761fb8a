namespace Thornwake.Game;

/// <summary>Tells the player why there is no account for this run, in front of all until a retry signs in.</summary>
public sealed class SignInNotice : Component
{
    private const string Template = "SignInNotice";

    /// <summary>Puts the notice up, or brings the one that is up to date.</summary>
    public static void Show(ServiceError error)
    {
        if ((Scene.Find(Template) ?? Create()) is not { } notice)
        {
            return;
        }

        notice.Require<Label>(Parts.Reason).Text = error.Message.tr();
        notice.Require<Label>(Parts.Detail).Text = error.Detail;
        if (error.IsContent)
        {
            notice.Require<Label>(Parts.Title).Text = Texts.ContentTitle.tr();
            notice.Require<Label>(Parts.Advice).Text = Texts.AccountUntouched.tr();
        }
        else if (!error.IsLasting)
        {
            notice.Require<Label>(Parts.Advice).Text = (error.IsStore ? Texts.Retry : Texts.Again).tr();
        }

        // Damage stays until the game is closed; a file that could not be reached may be set right while it waits.
        notice.Child(Parts.Retry).Active = !error.IsLasting;
    }

    /// <summary>Takes the notice down once a retry has signed in.</summary>
    public static void Hide() => Scene.Find(Template)?.Destroy();

    private static Node? Create()
    {
        if (uiUtil.LoadPrefab(Template) is not { } notice)
        {
            return null;
        }

        notice.Add<SignInNotice>();
        var retry = notice.Child(Parts.Retry);
        notice.OnTap(Parts.Retry, () =>
        {
            // The notice stays up until the answer, so that nothing of the lobby behind it shows.
            retry.Active = false;
            PlayFabManager.msInstance.SignInAgain();
        });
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
        public const string ContentTitle = "Damaged files";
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
    }
}
