namespace Thornwake.Game;

/// <summary>Plays the dimmer behind the lobby's popups.</summary>
public sealed class AnimationPlayerPopupBG : AnimationPlayer
{
    public override void OnOnCallBack(int id) => RunCallback(id);

    public void OnEnd() => Node.SetShown(lobbymode.DimmerParts.Shade, false);
}
