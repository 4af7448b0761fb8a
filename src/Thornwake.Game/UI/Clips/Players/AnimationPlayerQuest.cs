namespace Thornwake.Game;

/// <summary>Slides the infinity mode's quest window in and out.</summary>
public sealed class AnimationPlayerQuest : AnimationPlayer
{
    public override void OnOnCallBack(int id) => RunCallback(id);

    public void OnEnd()
    {
    }

    public void OnEndOutro()
    {
    }
}
