namespace Thornwake.Content;

/// <summary>Reads one colour, a list of evenly spaced colours, or a map from position to colour.</summary>
internal sealed class GradientReader : ValueReader<Gradient>
{
    protected override Gradient Read(Yaml yaml, Binder binder) => new()
    {
        Stops = [.. CurveReader.Points<Color>(yaml, binder).Select(point => new GradientStop(point.Time, point.Value))],
    };
}
