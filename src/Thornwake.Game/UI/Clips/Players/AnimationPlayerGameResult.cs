namespace Thornwake.Game;

/// <summary>Plays the result screen's intro, whose end lets the rewards be listed.</summary>
public sealed class AnimationPlayerGameResult : AnimationPlayer
{
    public override void OnOnCallBack(int id) => RunCallback(id);

    public void OnEnd() => ingamemanager.msInstance?.OnResultAnimationEnd();
}
