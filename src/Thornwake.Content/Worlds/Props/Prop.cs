namespace Thornwake.Content;

/// <summary>The source of a thing that stands on the ground: shapes of its own, or figures laid over one another.</summary>
internal sealed class Prop
{
    // Figures are timed at 15 frames a second, and props play at 10.
    private const float HoldShare = 10f / 15f;
    private const float Flatness = 0.45f;
    private const int ShadowBands = 2;
    private const int LightBands = 5;

    private static readonly Color ShadowColor = Color.FromBytes(0x0C, 0x0A, 0x20, 0x50);

    public Location At { get; set; }

    public List<Shape> Shapes { get; set; } = [];

    public List<Figure> Figures { get; set; } = [];

    /// <summary>The clip that the figures loop; without one they stand still in their first pose.</summary>
    public string? Clip { get; set; }

    /// <summary>Each is a kind of prop of its own, seen from that side.</summary>
    public float[] Turns { get; set; } = [0f];

    public float Scale { get; set; } = 1f;

    public float Elevation { get; set; } = 25f;

    /// <summary>The width of its shadow in pixels; 0 is none.</summary>
    public int Shadow { get; set; }

    /// <summary>The width in pixels of the pool of light around it; 0 is none.</summary>
    public int Light { get; set; }

    public Color LightColor { get; set; } = Color.White;

    /// <summary>The frames for a turn; a pose that is held is the same drawing again.</summary>
    public Cel[] Draw(Palette palette, float turn) => At.Blame<Cel[]>(() =>
    {
        var view = new RigView { Turn = turn, Elevation = Elevation, Scale = Scale };
        var layers = Figures.Select(figure => (
            Rig: new Rig(figure.Bones, figure.Shapes, figure.Palette),
            View: view with { Elevation = figure.Elevation, Scale = figure.Scale * Scale, Half = figure.Half },
            Motion: MotionOf(figure))).ToList();
        Cel[] own = Shapes.Count > 0 ? [new Rig(Shapes, palette).Draw(view)] : [];
        var timing = Clip is not null && layers is [var first, ..] ? first.Motion! : new Motion();
        return own.Length + layers.Count == 0 ? [] :
        [
            .. Enumerable.Range(0, timing.Poses)
                .Select(pose => layers.Select(layer => layer.Rig.Draw(layer.View, layer.Motion, pose)))
                .Select(cels => Cel.Stacked([.. own, .. cels]))
                .SelectMany(cel => Enumerable.Repeat(cel, Math.Max(Maths.RoundToInt(timing.Hold * HoldShare), 1))),
        ];
    });

    /// <summary>The first frame of its first turn.</summary>
    public Cel DrawStill(Palette palette) =>
        Draw(palette, Turns.FirstOrDefault()).FirstOrDefault() ?? throw new ContentException(At, "it has nothing to draw");

    public Cel? DrawShadow() => Shadow > 0 ? Oval(Shadow, ShadowColor, ShadowBands, core: 0.7f) : null;

    public Cel? DrawLight() => Light > 0 ? Oval(Light, LightColor, LightBands, core: 0.15f) : null;

    /// <summary>Fades in bands from a share of its radius outward.</summary>
    private static Cel Oval(int width, Color color, int bands, float core)
    {
        var image = new Texture((width + 1) / 2 * 2, Maths.CeilToInt(width / 2f * Flatness) * 2);
        for (int i = 0; i < image.Texels.Length; i++)
        {
            var (y, x) = Math.DivRem(i, image.Width);
            float reach = (new Vector2(x + 0.5f, y + 0.5f) / image.Size * 2f - Vector2.One).Length();
            float strength = MathF.Ceiling(Maths.InverseLerp(1f, core, reach) * bands) / bands;
            image[x, y] = strength > 0f ? color.WithAlpha(color.A * MathF.Pow(strength, 1.5f)) : Color.Clear;
        }

        return new(image, -image.Width / 2, -image.Height / 2);
    }

    private Motion? MotionOf(Figure figure) => Clip is null
        ? figure.Clips.Values.FirstOrDefault()
        : figure.Clips.GetValueOrDefault(Clip) ?? throw new FormatException($"there is no clip '{Clip}'");
}
