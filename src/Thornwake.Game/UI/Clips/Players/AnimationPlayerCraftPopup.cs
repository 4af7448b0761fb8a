namespace Thornwake.Game;

/// <summary>A player for the craft popup that only reports the end of its clip.</summary>
public sealed class AnimationPlayerCraftPopup : AnimationPlayer
{
    public override void OnOnCallBack(int id) => RunCallback(id);

    public void OnEnd()
    {
        if (lobbymode.Current is not null)
        {
            Log.Error("CraftPopup Reset");
        }
    }
}
