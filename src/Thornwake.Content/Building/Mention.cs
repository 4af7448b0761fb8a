namespace Thornwake.Content;

/// <summary>A name that a source provides or refers to.</summary>
/// <param name="Kind">What it names, in words that fit "there is no ... 'name'"; for a file, its extension.</param>
public sealed record Mention(string Kind, string Name, Location At)
{
    /// <summary>The kind that any built file has, under its path without extension.</summary>
    public const string Resource = "resource";

    /// <summary>Resource paths ignore case, and all other names keep it.</summary>
    internal (string Kind, string Name) Key =>
        (Kind, Kind is Resource or "sprite" or ['.', ..] ? Name.ToUpperInvariant() : Name);
}
