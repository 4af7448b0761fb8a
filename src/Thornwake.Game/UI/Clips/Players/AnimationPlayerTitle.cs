namespace Thornwake.Game;

/// <summary>Plays the title screen in and out.</summary>
public sealed class AnimationPlayerTitle : AnimationPlayer
{
    public const string Template = "Title";

    public override void OnOnCallBack(int id) => RunCallback(id);

    /// <summary>Sets the prompt pulsing and lets the title take a touch.</summary>
    public void OnEnd()
    {
        Node.Child(Parts.Bottom).AddPlayer<AnimationPlayer>(Clips.Prompt).Play(Clips.Prompt);
        (gamemanager.Instance.currentgameprocess as TitleMode)?.visibleInput = true;
    }

    public void GotoLobby() => gamemanager.Instance.setmode(gamemanager.GameMode.LobbyMode);

    /// <summary>The title's clips.</summary>
    [ResourceNames(uiUtil.uiAnimationPath)]
    public static class Clips
    {
        public const string Intro = "title_intro";
        public const string Outro = "title_outro";
        public const string Prompt = "pressAnyTouch";
    }

    [TemplateParts(uiUtil.uiprefabPath + Template)]
    private static class Parts
    {
        public const string Bottom = "Bottom";
    }
}
