/*
 * Turns a card's signed distance from the centre, counted in items, into its pose. Position and
 * EulerAngle only gather the virtual per-axis methods, so a subclass changes the arrangement by
 * overriding those; index plays no part.
 */
namespace Thornwake.Game;

/// <summary>The centre card flat, and the others turned and stacked at its sides.</summary>
public class CoverFlowLayout : CollectionViewLayout
{
    [Authored]
    public float m_sideGaps { get; set; } = 0.2f;

    [Authored]
    public float m_centralGap { get; set; } = 1f;

    [Authored]
    public float m_sideDepth { get; set; }

    [Authored]
    public float m_centralDepth { get; set; } = 1f;

    /// <summary>The yaw of the side cards, in degrees.</summary>
    [Authored]
    public float m_sideAngles { get; set; } = 90f;

    [Authored]
    public bool m_wrap { get; set; }

    public override bool IndexWrap => m_wrap;

    public override Vector3 EulerAngle(float offset, int index) => new(0f, RotationAngle(offset), 0f);

    public override Vector3 Position(float offset, int index) => new(TranslationX(offset), 0f, TranslationZ(offset));

    public override Vector3 Scale(float offset, int index) => Vector3.One;

    /// <summary>
    /// Turns in step with the offset up to one item away, then holds: 0.5 gives 45 degrees by
    /// default, and -3 gives -90.
    /// </summary>
    public virtual float RotationAngle(float offset) => Math.Clamp(offset, -1f, 1f) * m_sideAngles;

    /// <summary>
    /// With the default gaps an offset of 2 gives 0.2 * 2 + 1 = 1.4.
    /// </summary>
    public virtual float TranslationX(float offset) =>
        MathF.Abs(offset) >= 1f ? m_sideGaps * offset + Sign(offset) * m_centralGap : offset * m_centralGap;

    public virtual float TranslationZ(float offset) => Maths.Lerp(m_centralDepth, m_sideDepth, MathF.Abs(offset));
}
