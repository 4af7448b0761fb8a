namespace Thornwake.Game;

public sealed partial class Player
{
    private readonly Material? showThrough = Assets.Load<Material>(ActorMaterials.ShowThrough);

    /// <summary>Draws the whole figure once more, to be seen only where something nearer hides it.</summary>
    protected override void DrawOver(float[] colors)
    {
        if (Layered is not { deactive: false } figure)
        {
            return;
        }

        for (int layer = 0; layer < figure.animations.Length; layer++)
        {
            if (figure.animations[layer] is { } part)
            {
                part.currentBasetLayer = layer;
                part.sampleanimation(part.time, figure.currentdirection[layer], part.currentclip, colors, 0, showThrough);
            }
        }
    }
}
