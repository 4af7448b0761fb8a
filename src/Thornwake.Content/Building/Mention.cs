namespace Thornwake.Content;

/// <summary>A name that a source provides or refers to.</summary>
/// <param name="Kind">What it names, in words that fit "there is no ... 'name'"; for a file, its extension.</param>
public sealed record Mention(string Kind, string Name, Location At)
{
    /// <summary>The kind of any sprite, and of any built file under its path without extension.</summary>
    public const string Resource = "resource";

    /// <summary>A sprite as "set/name", or a set standing for its first sprite.</summary>
    public const string Sprite = "sprite";

    /// <summary>A texture, or a sprite set standing for its texture.</summary>
    public const string Texture = "texture";

    /// <summary>An English text that needs a translation.</summary>
    public const string Translation = "translation of";

    /// <summary>The name of a node in any template.</summary>
    public const string Node = "node named";

    /// <summary>Resource paths ignore case, and all other names keep it.</summary>
    internal (string Kind, string Name) Key =>
        (Kind, Kind is Resource or Sprite or Texture or ['.', ..] ? Name.ToUpperInvariant() : Name);

    /// <summary>The kind of the keys of the table with a class name.</summary>
    public static string KeyOf(string table) => $"record in Table/{table}";

    /// <summary>The kind of the child paths of a template.</summary>
    public static string PartOf(string template) => $"part of {template.ToLowerInvariant()}";
}
