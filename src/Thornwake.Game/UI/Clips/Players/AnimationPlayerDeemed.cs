namespace Thornwake.Game;

/// <summary>Plays the full-screen fades.</summary>
public sealed class AnimationPlayerDeemed : AnimationPlayer
{
    public delegate void FadeAction();

    /// <summary>Runs when the screen is covered; it stays set until the next user replaces it.</summary>
    public FadeAction? fadeAction { get; set; }

    public override void OnOnCallBack(int id) => RunCallback(id);

    public void OnFadeIn() => fadeAction?.Invoke();

    public void OnFadeOut()
    {
    }
}
