namespace Thornwake.Content;

/// <summary>Reads a range as [min, max], or as one number.</summary>
internal sealed class FloatRangeReader : ValueReader<FloatRange>
{
    protected override FloatRange Read(Yaml yaml, Binder binder)
    {
        var bounds = binder.Bind<Vector2>(yaml);
        return new(bounds.X, bounds.Y);
    }
}
