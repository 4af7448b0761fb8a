namespace Thornwake.Game;

public sealed partial class Player
{
    // One art pixel of an upright sprite along x and y, in world units at scale 1.
    private const float ArtPixelWide = 0.01f;
    private const float ArtPixelHigh = 0.011547f;

    private static readonly Vector3[] RimShifts =
        [new(-ArtPixelWide, 0f, 0f), new(ArtPixelWide, 0f, 0f), new(0f, -ArtPixelHigh, 0f), new(0f, ArtPixelHigh, 0f)];

    private readonly Material? rim = Assets.Load<Material>(ActorMaterials.ShowRim);

    // Where something nearer hides the figure, and where only effects that write no depth lie over it.
    private readonly Material?[] overPasses =
        [Assets.Load<Material>(ActorMaterials.ShowThrough), Assets.Load<Material>(ActorMaterials.ShowOver)];

    /// <summary>Draws the whole figure again so that it is seen in a crowd and through whatever hides it.</summary>
    /// <remarks>A light rim where the crowd stands next to it, the figure where something nearer hides it, and the
    /// figure over its own effects.</remarks>
    protected override void DrawOver(float[] colors)
    {
        if (Layered is not { deactive: false } figure)
        {
            return;
        }

        var at = figure.position;
        foreach (var shift in RimShifts)
        {
            figure.setPosition(at + shift * figure.scale);
            DrawFigure(figure, colors, rim);
        }

        figure.setPosition(at);
        foreach (var material in overPasses)
        {
            DrawFigure(figure, colors, material);
        }
    }

    private static void DrawFigure(Avarta figure, float[] colors, Material? material)
    {
        for (int layer = 0; layer < figure.animations.Length; layer++)
        {
            if (figure.animations[layer] is { } part)
            {
                part.currentBasetLayer = layer;
                part.sampleanimation(part.time, figure.currentdirection[layer], part.currentclip, colors, 0, material);
            }
        }
    }
}
