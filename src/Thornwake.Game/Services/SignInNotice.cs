namespace Thornwake.Game;

/// <summary>Tells the player why there is no account for this run; nothing can go on, so it stays in front.</summary>
public sealed class SignInNotice : Component
{
    private const string Template = "SignInNotice";

    public static void Show(ServiceError error)
    {
        if (Scene.Find(Template) is null && uiUtil.LoadPrefab(Template) is { } notice)
        {
            notice.Require<Label>(Parts.Reason).Text = error.Message.tr();
            notice.Require<Label>(Parts.Detail).Text = error.Detail;
            notice.Add<SignInNotice>();
        }
    }

    protected override void OnLateUpdate()
    {
        if (Node.Parent!.Children[^1] != Node)
        {
            Node.MoveToFront();
        }
    }

    [TemplateParts(uiUtil.uiprefabPath + Template)]
    private static class Parts
    {
        public const string Reason = "Window/Reason";
        public const string Detail = "Window/File/Detail";
    }
}
