namespace Thornwake.Content;

/// <summary>The source of a set of square icons.</summary>
public sealed class IconSet
{
    public required Palette Palette { get; set; }

    /// <summary>In pixels.</summary>
    public required int Size { get; set; }

    /// <summary>An icon's width in world units, for those that lie on the ground.</summary>
    public float WorldSize { get; set; } = 0.24f;

    public Dictionary<string, Icon> Icons { get; set; } = [];

    public List<(string Name, Cel Cel)> Draw() =>
        Binder.All(Icons, icon => (icon.Key, icon.Value.At.Blame(() => icon.Value.Draw(Palette, Size))));
}

/// <summary>One icon: shapes of its own or a figure, scaled to fill the square.</summary>
public sealed class Icon
{
    private const int Outline = 1;
    private const float TrialScale = 2f;

    public Location At { get; set; }

    public List<Shape> Shapes { get; set; } = [];

    /// <summary>Drawn in the first pose of its first clip, together with any shapes of the icon's own.</summary>
    public Figure? Figure { get; set; }

    public float Turn { get; set; }

    public float Elevation { get; set; } = 10f;

    public float Tilt { get; set; }

    /// <summary>The share of the square that it fills; above 1, its top is shown and the rest cut off.</summary>
    public float Fill { get; set; } = 1f;

    /// <summary>Rig units across the square, around the root: for states of one thing, which must line up.</summary>
    public float? Span { get; set; }

    internal Cel Draw(Palette palette, int size)
    {
        var shapes = (Figure?.Shapes.AsEnumerable() ?? []).Append(new(Bone.Root, Shapes));
        var rig = new Rig(Figure?.Bones ?? [], shapes, palette);
        var pose = Figure?.Clips.Values.FirstOrDefault();
        var view = new RigView { Turn = Turn, Elevation = Elevation, Tilt = Tilt, Scale = TrialScale, Grounded = false };
        int room = size - 2 * SheetPacker.Margin;
        if (Span is { } span)
        {
            return rig.Draw(view with { Scale = room / span }, pose).Cropped(-room / 2, -room / 2, room, room);
        }

        var trial = rig.Draw(view, pose);
        float scale = TrialScale * (room * Fill - 2 * Outline - 1) / (Math.Max(trial.Width, trial.Height) - 2 * Outline);
        var cel = rig.Draw(view with { Scale = scale }, pose);

        int left = cel.Left + (cel.Width - room) / 2;
        int bottom = cel.Bottom + Math.Max((cel.Height - room) / 2, cel.Height - room);
        return cel.Cropped(left, bottom, room, room) with { Left = -room / 2, Bottom = -room / 2 };
    }
}
