/*
 * Lays each card in a left or right pile with a shift and roll of its own, and slides it to the
 * centre as its offset nears 0. The sign of the offset picks the pile and the index picks the
 * scatter in it. PreLayout must run before the pose methods, because they index the lists it
 * fills.
 */
namespace Thornwake.Game;

/// <summary>The current card between two scattered piles.</summary>
public sealed class MessyPaperFlowLayout : CollectionViewLayout
{
    // The step in depth that keeps the cards of a pile in order.
    private const float PileStep = 0.001f;

    private readonly List<Scatter> left = [];
    private readonly List<Scatter> right = [];

    [Authored]
    public Vector3 m_positionOffsetScale { get; set; } = Vector3.One;

    /// <summary>The width of the range of rolls, in degrees.</summary>
    [Authored]
    public float m_rotationOffsetScale { get; set; } = 20f;

    [Authored]
    public Vector3 m_leftPosition { get; set; }

    [Authored]
    public Vector3 m_rightPosition { get; set; }

    [Authored]
    public Vector3 m_centralPosition { get; set; }

    /// <summary>Has the next pass scatter the cards again.</summary>
    public bool ReRandom { get; set; }

    public int RandomCount => left.Count;

    public override void PreLayout(IReadOnlyList<object> data, List<iCollectionViewCell> cells, bool dragging)
    {
        // Scattering only on a new count or on request keeps the cards still from pass to pass;
        // changed scales show only after one of these.
        if (data.Count != RandomCount || ReRandom)
        {
            ScatterCards(data.Count);
            ReRandom = false;
        }
    }

    public override Vector3 EulerAngle(float offset, int index) => new(0f, 0f, RotationAngle(offset, index));

    public override Vector3 Position(float offset, int index) =>
        new(TranslationX(offset, index), TranslationY(offset, index), TranslationZ(offset));

    public override Vector3 Scale(float offset, int index) => Vector3.One;

    /// <summary>
    /// The weight fades the roll to 0 at the centre, so it does not matter that offset 0 reads the
    /// left list.
    /// </summary>
    public float RotationAngle(float offset, int index) =>
        MathF.Min(MathF.Abs(offset), 1f) * (offset > 0f ? right : left)[index].Roll;

    /// <summary>
    /// The slide meets the piles at offsets -1 and 1 as long as left places are not positive and
    /// right ones not negative, since it uses the pile's absolute X. With centre 0 and a left place
    /// of -3, offset -0.5 gives 3 * -0.5 = -1.5.
    /// </summary>
    public float TranslationX(float offset, int index)
    {
        var (pile, centre) = (PilePlace(offset, index).X, m_centralPosition.X);
        return MathF.Abs(offset) >= 1f ? pile : centre + (MathF.Abs(pile) - Sign(offset) * centre) * offset;
    }

    public float TranslationY(float offset, int index) =>
        Maths.Lerp(m_centralPosition.Y, PilePlace(offset, index).Y, MathF.Abs(offset));

    /// <summary>
    /// Both branches give PileStep at offset 1; a card 3 items away lies at 0.003.
    /// </summary>
    public float TranslationZ(float offset) => MathF.Abs(offset) >= 1f
        ? MathF.Abs(offset) * PileStep
        : Maths.Lerp(m_centralPosition.Z, PileStep, MathF.Abs(offset));

    private Vector3 PilePlace(float offset, int index) =>
        offset > 0f ? m_rightPosition + right[index].Shift : m_leftPosition + left[index].Shift;

    private void ScatterCards(int count)
    {
        // A generator of its own, so that the same count always gives the same scatter.
        var random = new Random(0);
        float range = MathF.Abs(m_rotationOffsetScale);
        // The default 20 gives 10, and Next leaves out its upper bound, so rolls are whole degrees
        // from -10 to 9; a range of 2 or less gives no roll.
        int widest = range <= 2f ? 0 : (int)range / 2;
        Vector3 Shift() => new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * m_positionOffsetScale;

        left.Clear();
        right.Clear();
        for (int i = 0; i < count; i++)
        {
            var (leftShift, rightShift) = (Shift(), Shift());
            left.Add(new(leftShift, random.Next(-widest, widest)));
            right.Add(new(rightShift, random.Next(-widest, widest)));
        }
    }

    /// <summary>How one card lies in a pile.</summary>
    private readonly record struct Scatter(Vector3 Shift, float Roll);
}
