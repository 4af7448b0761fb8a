namespace Thornwake.Game;

/// <summary>Plays the intro logo, whose end opens the title.</summary>
public sealed class AnimationPlayerCI : AnimationPlayer
{
    public override void OnOnCallBack(int id) => RunCallback(id);

    public void OnEnd() => gamemanager.Instance.setmode(gamemanager.GameMode.TitleMode);
}
