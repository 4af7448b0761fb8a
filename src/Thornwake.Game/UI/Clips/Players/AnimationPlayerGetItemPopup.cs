namespace Thornwake.Game;

/// <summary>Plays the lobby's reward popup, which can be closed once it has arrived.</summary>
public sealed class AnimationPlayerGetItemPopup : AnimationPlayer
{
    public override void OnOnCallBack(int id) => RunCallback(id);

    public void OnEnd()
    {
        Node.SetShown(lobbymode.GetItemsParts.Hint, true);
        Node.SetShown(lobbymode.GetItemsParts.Close, true);
    }
}
