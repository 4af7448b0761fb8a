/*
 * Overrides the per-axis methods of CoverFlowLayout with zero, so that Position and the inherited
 * EulerAngle give the same pose at any offset, while IndexWrap still follows m_wrap.
 */
namespace Thornwake.Game;

/// <summary>Every card on the layout's origin, unturned.</summary>
public sealed class DepthFlowLayout : CoverFlowLayout
{
    public override Vector3 Position(float offset, int index) =>
        new(TranslationX(offset), TranslationY(offset), TranslationZ(offset));

    public override float RotationAngle(float offset) => 0f;

    public override float TranslationX(float offset) => 0f;

    public float TranslationY(float offset) => 0f;

    public override float TranslationZ(float offset) => 0f;
}
