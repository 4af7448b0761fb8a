namespace Thornwake.Game;

public sealed partial class Player
{
    // Added to a layer's draw-order factor, this brings it three units nearer: before any unit that overlaps it.
    private const int ShowThroughLead = 250;

    private readonly Material? showThrough = Assets.Load<Material>(ActorMaterials.ShowThrough);

    /// <summary>Draws the upper body a second time, so that it shows through whatever hides it.</summary>
    protected override void DrawOver(float[] colors)
    {
        foreach (int layer in (ReadOnlySpan<int>)[BodyLayer, WeaponFrontLayer])
        {
            if (Layered is { deactive: false } figure && figure.animations[layer] is { } part)
            {
                part.currentBasetLayer = ShowThroughLead + layer;
                part.sampleanimation(part.time, figure.currentdirection[layer], part.currentclip, colors, 0, showThrough);
            }
        }
    }
}
