namespace Thornwake.Game;

/// <summary>Cards on a level circle that is seen from its edge, with a gap at the back.</summary>
public class CarouselFlowLayout : CollectionViewLayout
{
    // How much smaller a card is at the circle's sides.
    private const float SideShrink = 0.35f;

    [Authored]
    public float m_width { get; set; } = 10f;

    [Authored]
    public float m_depth { get; set; } = 10f;

    /// <summary>Radians from one card to the next.</summary>
    public double Angle { get; private set; }

    public override bool IndexWrap => true;

    public override void PreLayout(IReadOnlyList<object> data, List<iCollectionViewCell> cells, bool dragging)
    {
        int count = Math.Min(cells.Count, TotalCellsNeeded);
        Angle = Math.Tau / (count + count / 3 + count % 2);
    }

    public override Vector3 EulerAngle(float offset, int index) => Vector3.Zero;

    public override Vector3 Position(float offset, int index) =>
        new(TranslationX(offset), TranslationY(offset), TranslationZ(offset));

    public override Vector3 Scale(float offset, int index) =>
        new(1f - SideShrink * MathF.Abs(MathF.Sin((float)Angle * offset)));

    public virtual float TranslationX(float offset) => Swing(offset);

    public virtual float TranslationY(float offset) => 0f;

    public float TranslationZ(float offset) => m_depth - (float)Math.Cos(Angle * offset) * m_depth;

    /// <summary>How far across the circle a card stands.</summary>
    protected float Swing(float offset) => (float)Math.Sin(Angle * offset) * m_width;
}
