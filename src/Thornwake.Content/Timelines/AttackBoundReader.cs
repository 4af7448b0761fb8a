namespace Thornwake.Content;

/// <summary>Reads a hit volume, which is not turned unless it says so.</summary>
internal sealed class AttackBoundReader : ValueReader<AttackBound>
{
    protected override AttackBound Read(Yaml yaml, Binder binder)
    {
        var bound = binder.Members<AttackBound>(yaml);
        bound.rotation = bound.rotation == default ? Quaternion.Identity : bound.rotation;
        return bound;
    }
}
