namespace Thornwake.Game;

/// <summary>Plays the battle HUD's clips; the end of its intro starts play.</summary>
public sealed class AnimationPlayerMainUI : AnimationPlayer
{
    public override void OnOnCallBack(int id) => RunCallback(id);

    public void OnReadyEnd() => gamemode.Current?.gameStatus = gamemode.GameStatus.Playing;
}
