namespace Thornwake.Content;

/// <summary>What a template says about a node itself, as opposed to its components.</summary>
internal sealed class NodeSettings
{
    public string? Name { get; init; }
    public bool? Active { get; init; }
    public string? Tag { get; init; }
    public YamlText? Layer { get; init; }
    public Vector3? Position { get; init; }
    public Vector3? Rotation { get; init; }
    public Vector3? Scale { get; init; }

    /// <summary>False for a node whose texts, and those below it, are names or samples that code replaces.</summary>
    public bool? Translate { get; init; }

    public Yaml? Anchor { get; init; }
    public Vector2? Pivot { get; init; }
    public Vector2? At { get; init; }
    public Vector2? Size { get; init; }
    public Yaml? Inset { get; init; }
    public Yaml? Children { get; init; }

    /// <summary>Whether any of the short forms of a rectangle is given.</summary>
    public bool PlacesRect => (Anchor ?? Inset) is not null || (Pivot ?? At ?? Size) is not null;
}
