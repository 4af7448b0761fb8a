namespace Thornwake.Content;

/// <summary>
/// Reads a named ease, a constant, points joined by straight lines, <c>{smooth: points}</c>, or <c>{keys: [...]}</c>.
/// </summary>
internal sealed class CurveReader : ValueReader<Curve>
{
    private static readonly Dictionary<string, CurveKey[]> Eases = new()
    {
        ["linear"] = Ease(1f, 1f),
        ["easeIn"] = Ease(0f, 2f),
        ["easeOut"] = Ease(2f, 0f),
        ["cubicIn"] = Ease(0f, 3f),
        ["cubicOut"] = Ease(3f, 0f),
        ["smooth"] = Ease(0f, 0f),
        ["backIn"] = Ease(0f, 4.7f),
        ["backOut"] = Ease(4.7f, 0f),
        ["bounceOut"] =
            [new(0f, 0f), new(0.4f, 1f, 5f, -2.5f), new(0.8f, 1f, 2.5f, -1.25f), new(1f, 1f, 1.25f)],
        ["elasticOut"] = [new(0f, 0f, 0f, 7f), new(0.28f, 1.25f), new(0.55f, 0.92f), new(0.8f, 1.03f), new(1f, 1f)],
        ["pulse"] = [new(0f, 0f), new(0.5f, 1f), new(1f, 0f)],
        ["arc"] = [new(0f, 0f, 4f, 4f), new(1f, 0f, -4f, -4f)],
    };

    /// <summary>Values spread evenly over 0..1, or [time, value] pairs, or a map from time to value.</summary>
    public static (float Time, T Value)[] Points<T>(Yaml yaml, Binder binder)
    {
        var items = yaml.OneOrMany();
        (float Time, T Value)[] points = yaml is YamlMap map
            ? [.. map.Entries.Select(entry => (binder.Bind<float>(entry.Key), binder.Bind<T>(entry.Value)))]
            : [.. items.Select((item, index) => item is YamlList { Items: [var time, var value] }
                ? (binder.Bind<float>(time), binder.Bind<T>(value))
                : (index / Math.Max(1f, items.Count - 1f), binder.Bind<T>(item)))];
        return points.Zip(points.Skip(1)).Any(pair => pair.First.Time > pair.Second.Time)
            ? throw yaml.Error("the points are not in order")
            : points;
    }

    protected override Curve Read(Yaml yaml, Binder binder) => yaml switch
    {
        YamlText { Text: [>= 'A', ..] } => new() { Keys = Binder.Choose(yaml, Eases, ease => ease.Key, "ease").Value },
        YamlText => Curve.Constant(binder.Bind<float>(yaml)),
        YamlMap { Entries: [{ Name: "smooth" } points] } => Smooth(Curve.Linear(Points<float>(points.Value, binder))),
        YamlMap map when map[nameof(Curve.Keys)] is not null => binder.Members<Curve>(map),
        _ => Curve.Linear(Points<float>(yaml, binder)),
    };

    private static CurveKey[] Ease(float start, float end) => [new(0f, 0f, start, start), new(1f, 1f, end, end)];

    // The harmonic mean of the two slopes is level at peaks and ends, so the curve never overshoots a point.
    private static Curve Smooth(Curve lines) => new()
    {
        Keys = [.. lines.Keys.Select(key =>
        {
            float product = key.InSlope * key.OutSlope;
            float slope = product > 0f ? 2f * product / (key.InSlope + key.OutSlope) : 0f;
            return key with { InSlope = slope, OutSlope = slope };
        })],
    };
}
