namespace Thornwake.Content;

/// <summary>The source of a sprite animation: a rig, its clips and the sides from which it is drawn.</summary>
public sealed class Figure
{
    public Location At { get; set; }

    public required Palette Palette { get; set; }

    /// <summary>The turns that are drawn. A facing takes the nearest of them or of their mirror images.</summary>
    public float[] Views { get; set; } = [0f];

    public float Elevation { get; set; } = new RigView().Elevation;

    public float Scale { get; set; } = 1f;

    public RigHalf Half { get; set; }

    /// <summary>The ground shadow's width in pixels, one of those on the shadow sheet; 0 is none.</summary>
    public int Shadow { get; set; }

    public Dictionary<string, Bone> Bones { get; set; } = [];

    /// <summary>By bone.</summary>
    public Dictionary<string, List<Shape>> Shapes { get; set; } = [];

    public Dictionary<string, Motion> Clips { get; set; } = [];

    /// <summary>Every pose of every clip, for each of the views.</summary>
    public Dictionary<string, Cel[]>[] Draw() => At.Blame(() =>
    {
        if (Views is [])
        {
            throw new FormatException("a figure needs a view");
        }

        var rig = new Rig(Bones, Shapes, Palette);
        return Views.Select(turn => new RigView { Turn = turn, Elevation = Elevation, Scale = Scale, Half = Half })
            .Select(view => Clips.ToDictionary(
                clip => clip.Key,
                clip => Enumerable.Range(0, clip.Value.Poses).Select(pose => rig.Draw(view, clip.Value, pose)).ToArray()))
            .ToArray();
    });

    /// <summary>The nearest view to a turn; a figure that goes sideways shows its face rather than its back.</summary>
    public (int View, bool Mirrored) ViewFor(float turn)
    {
        var asDrawn = Views.Select((drawn, view) => (Turn: drawn, Choice: (view, false)));
        var mirrored = Views.Select((drawn, view) => (Turn: -drawn, Choice: (view, true)));
        return asDrawn.Concat(mirrored)
            .MinBy(option => (IsAway(option.Turn) && !IsAway(turn), Between(option.Turn, turn))).Choice;

        static bool IsAway(float turn) => Between(turn, 0f) > 90f;
        static float Between(float one, float other) => MathF.Abs(MathF.IEEERemainder(one - other, 360f));
    }
}
