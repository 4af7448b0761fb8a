using System.Globalization;
using System.Text.RegularExpressions;

namespace Thornwake.Content;

/// <summary>An animated effect picture: flat strokes and a rig, in whose lines <c>4&gt;12</c> runs from 4 to 12.</summary>
public sealed partial class PictureSource
{
    public Location At { get; set; }

    public int Frames { get; set; } = 1;

    /// <summary>The frame after the last would be the first again.</summary>
    public bool Loop { get; set; }

    /// <summary>Drawn as seen lying on the ground: half as tall.</summary>
    public bool OnGround { get; set; }

    /// <summary>For a ribbon: the size of the window around the root that repeats along it.</summary>
    public Vector2? Tile { get; set; }

    /// <summary>A line around the strokes, for what must stand out on any ground.</summary>
    public Color? Outline { get; set; }

    public List<string> Strokes { get; set; } = [];

    /// <summary>Solid shapes, drawn over the strokes.</summary>
    public List<string> Rig { get; set; } = [];

    public RigView View { get; set; } = new() { Grounded = false };

    [GeneratedRegex(@"-?[\d.]+(>-?[\d.]+)+")]
    private static partial Regex Keys { get; }

    [GeneratedRegex(@" (during|ease)=\S+")]
    private static partial Regex Timing { get; }

    public Cel[] Draw(Palette palette)
    {
        try
        {
            return [.. Enumerable.Range(0, Frames).Select(frame => Draw(palette, frame))];
        }
        catch (FormatException error)
        {
            throw new ContentException(At, error.Message);
        }
    }

    /// <summary>A line as it reads at a time from 0 to 1; none outside its <c>during</c>.</summary>
    internal static string? LineAt(string line, float time)
    {
        var timing = new Phrase(string.Concat(Timing.Matches(line).Select(match => match.Value)));
        var during = new Phrase(timing.Text("during") ?? "0,1").Next(2);
        if (time < during.X || time > during.Y)
        {
            return null;
        }

        float eased = 1f - MathF.Pow(1f - Maths.InverseLerp(during.X, during.Y, time), timing.Number("ease", 1f));
        return Keys.Replace(Timing.Replace(line, ""), match =>
        {
            float[] keys = [.. match.Value.Split('>').Select(key => float.Parse(key, CultureInfo.InvariantCulture))];
            float along = eased * (keys.Length - 1);
            int key = Math.Min((int)along, keys.Length - 2);
            return Maths.Lerp(keys[key], keys[key + 1], along - key).ToString("0.###", CultureInfo.InvariantCulture);
        });
    }

    private Cel Draw(Palette palette, int frame)
    {
        float time = Loop ? frame / (float)Frames : frame / MathF.Max(Frames - 1, 1f);
        IEnumerable<string> Now(List<string> lines) => lines.Select(line => LineAt(line, time)).OfType<string>();

        Stroke[] strokes = [.. Now(Strokes).Select(line => new Stroke(line, palette, frame, time))];
        var cel = StrokePainter.Paint(strokes, OnGround ? 0.5f : 1f, Outline);
        if (Now(Rig).Select(Shape.Parse).ToList() is [_, ..] shapes)
        {
            cel = Cel.Stacked([cel, new Rig(shapes, palette).Draw(View)]);
        }

        // A tile keeps one more column on each side, for the filter to read.
        return Tile is { } tile
            ? cel.Cropped((int)tile.X / -2 - 1, (int)tile.Y / -2, (int)tile.X + 2, (int)tile.Y)
            : cel.Trimmed();
    }
}
