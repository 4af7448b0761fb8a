namespace Thornwake.Game;

/// <summary>Plays the full-screen fades.</summary>
public sealed class AnimationPlayerDeemed : AnimationPlayer
{
    public delegate void FadeAction();

    /// <summary>Runs when the screen is covered; it stays set until the next user replaces it.</summary>
    public FadeAction? fadeAction { get; set; }

    public override void OnOnCallBack(int id) => RunCallback(id);

    /// <summary>Covers the screen in this very frame, and fades it in from there.</summary>
    public void Uncover()
    {
        Node.SetShown(MainScene.Parts.Dimmer, true);
        Node.SetColor(MainScene.Parts.Dimmer, Color.Black);
        Play(Clips.FadeOut);
    }

    public void OnFadeIn() => fadeAction?.Invoke();

    public void OnFadeOut()
    {
    }

    /// <summary>The fade that covers the screen and the one that uncovers it.</summary>
    [ResourceNames(uiUtil.uiAnimationPath)]
    public static class Clips
    {
        public const string FadeIn = "FadeIN";
        public const string FadeOut = "FadeOut";
    }
}
