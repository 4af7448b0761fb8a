namespace Thornwake.Game;

/// <summary>The carousel's circle standing upright, for text cards, which keep their size.</summary>
public sealed class CarouselFlowTextLayout : CarouselFlowLayout
{
    public override Vector3 Scale(float offset, int index) => Vector3.One;

    public override float TranslationX(float offset) => 0f;

    public override float TranslationY(float offset) => Swing(offset);
}
