namespace Thornwake.Game;

/// <summary>Plays the result of a merge or a craft.</summary>
public sealed class AnimationPlayerMergePopup : AnimationPlayer
{
    public override void OnOnCallBack(int id) => RunCallback(id);

    public void OnEnd() => lobbymode.Current?.MergePopupReset();
}
