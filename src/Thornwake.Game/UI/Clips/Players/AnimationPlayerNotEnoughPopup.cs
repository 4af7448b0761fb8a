namespace Thornwake.Game;

/// <summary>Plays the energy popup, which goes when its outro ends.</summary>
public sealed class AnimationPlayerNotEnoughPopup : AnimationPlayer
{
    public override void OnOnCallBack(int id) => RunCallback(id);

    public void OnEnd() => Node.Destroy();
}
