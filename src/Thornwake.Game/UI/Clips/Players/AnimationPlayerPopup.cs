namespace Thornwake.Game;

/// <summary>Plays an item popup, which goes when its outro ends.</summary>
public sealed class AnimationPlayerPopup : AnimationPlayer
{
    public override void OnOnCallBack(int id) => RunCallback(id);

    public void OnEnd() => Node.Destroy();
}
