namespace Thornwake.Content;

/// <summary>One line of an effect picture in one frame: a shape and its copies, lighter toward the middle.</summary>
internal sealed class Stroke
{
    private static readonly Vector2 ToLight = new(-0.6f, 0.8f);

    private readonly StrokeShape shape;
    private readonly Finish finish;

    // Pixels: of each tone, by which the core leans to the light, of the edge's raggedness, and of one ragged lump.
    private readonly float band;
    private readonly float lit;
    private readonly float rough;
    private readonly float grain;

    // Over how many pixels from the edge the alpha builds up.
    private readonly float soft;
    private readonly float alpha;

    // The share that has crumbled away.
    private readonly float fade;

    // How far the lumps have moved along y, in lumps.
    private readonly float flow;

    public Stroke(string line, Palette palette, int frame, float time)
    {
        var phrase = new Phrase(line);
        Cuts = phrase.Flag("cut");
        flow = phrase.Flag("flow") ? time * Speckle.Period : 0f;
        string kind = phrase.Word("the kind of stroke");
        finish = Cuts ? default : palette.Finish(phrase.Word("the ramp"));
        (shape, var place) = StrokeShape.Read(kind, phrase, frame);
        (band, lit) = (phrase.Number("band", 1.2f), phrase.Number("lit", 0f));
        (rough, grain) = (phrase.Number("rough", 0f), phrase.Number("grain", 4f));
        (soft, alpha, fade) = (phrase.Number("soft", 0f), phrase.Number("alpha", 1f), phrase.Number("fade", 0f));
        Copies = ReadCopies(phrase, place);
        phrase.Finish();
    }

    /// <summary>It rubs out what is under it.</summary>
    public bool Cuts { get; }

    /// <summary>Each takes the shape's own space to the picture's.</summary>
    public Matrix3x2[] Copies { get; }

    public float Reach => shape.Reach + rough;

    /// <summary>The colour of a point of the picture; none where this copy does not cover it.</summary>
    public Color? ColorAt(Vector2 point, in Matrix3x2 toShape, int copy)
    {
        var local = Vector2.Transform(point, toShape);
        var lump = local / grain + new Vector2(copy * 7.3f, -flow);
        float ragged = rough == 0f ? 0f : (Speckle.Smooth(lump) * 2f - 1f) * rough;
        float depth = shape.Depth(local) + ragged;
        if (!(depth > 0f) || (fade > 0f && Speckle.Smooth(lump + new Vector2(31.7f, 2.5f)) < fade))
        {
            return null;
        }

        if (Cuts)
        {
            return Color.Clear;
        }

        float core = lit == 0f ? depth : shape.Depth(Vector2.Transform(point - ToLight * lit, toShape)) + ragged + lit / 2f;
        int tone = finish.IsFlat ? 0 : Math.Clamp((int)(core / band), 0, Ramp.Lightest);
        return finish.Ramp[tone + finish.Tone].WithAlpha(alpha * (soft > 0f ? Maths.Clamp01(depth / soft) : 1f));
    }

    private static Matrix3x2[] ReadCopies(Phrase phrase, Vector2 place)
    {
        int count = (int)phrase.Number("wheel", 1f);
        float step = phrase.Number("fan", 360f / count);
        float vary = phrase.Number("vary", 0f);
        var (turn, spin) = (phrase.Number("turn", 0f), phrase.Number("spin", 0f));
        var own = Turn(turn) * Matrix3x2.CreateTranslation(place);
        var squeeze = Matrix3x2.CreateScale(1f, phrase.Number("squash", 1f)) *
            Matrix3x2.CreateTranslation(0f, phrase.Number("rise", 0f));
        return
        [
            .. Enumerable.Range(0, count).Select(i => own *
                Matrix3x2.CreateScale(1f - vary * Speckle.At(i, count)) *
                Turn(spin + step * (i + vary * (Speckle.At(count, i) - 0.5f))) * squeeze),
        ];

        static Matrix3x2 Turn(float degrees) => Matrix3x2.CreateRotation(degrees * Maths.DegreesToRadians);
    }
}
