namespace Thornwake.Game;

/// <summary>Plays the opening of one chest, which a tap closes once the prize is out.</summary>
public sealed class AnimationPlayerGotcha : AnimationPlayer
{
    public override void OnOnCallBack(int id) => RunCallback(id);

    public void OnVisibleClose() => Node.OnQuietTap(lobbymode.ChestStageParts.Background, () => Node.FadeAway());
}
