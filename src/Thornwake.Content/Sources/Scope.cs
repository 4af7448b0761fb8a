namespace Thornwake.Content;

/// <summary>The arguments, loop variables and definitions in sight at one place in a source.</summary>
internal sealed class Scope(Scope? outer)
{
    private readonly Dictionary<string, Definition> names = [];

    /// <summary>Names a value that is already worked out.</summary>
    public void Set(string name, Yaml value) => names[name] = new(value, null, IsFinal: true);

    /// <summary>Names a source that is worked out anew, in this scope, wherever it is used.</summary>
    public void Define(string name, Yaml body) => names[name] = new(body, this);

    public Definition? Find(string name) => names.GetValueOrDefault(name) ?? outer?.Find(name);
}

/// <summary>Something that can be used by name, with the scope that it was written in.</summary>
internal sealed record Definition(Yaml Body, Scope? Scope, bool IsFinal = false);
