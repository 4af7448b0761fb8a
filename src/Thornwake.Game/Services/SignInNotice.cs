namespace Thornwake.Game;

/// <summary>Tells the player why there is no account for this run; it stays in front unless a retry may mend it.</summary>
public sealed class SignInNotice : Component
{
    private const string Template = "SignInNotice";

    public static void Show(ServiceError error)
    {
        if (Scene.Find(Template) is not null || uiUtil.LoadPrefab(Template) is not { } notice)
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
            notice.Require<Label>(Parts.Advice).Text = Texts.Retry.tr();
        }

        // Damage stays until the game is closed; a file that could not be reached may be fixed while it waits.
        var retry = notice.OnTap(Parts.Retry, () =>
        {
            notice.Destroy();
            PlayFabManager.msInstance.SignInAgain();
        });
        retry.Node.Active = !error.IsLasting;
        notice.Add<SignInNotice>();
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
        public const string Retry = "Let the game read and write this file, then try again.";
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
