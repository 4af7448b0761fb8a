using System.Text;

namespace Thornwake.Content;

/// <summary>A piece of a source that knows where it was written: a text, a list or a map.</summary>
public abstract class Yaml(Location at)
{
    public Location At => at;

    /// <summary>Whether this is <c>~</c>, which stands for "leave this out".</summary>
    public bool IsNull => this is YamlText { IsQuoted: false, Text: "~" or "null" };

    /// <summary>Whether nothing at all was written here.</summary>
    public bool IsBlank => this is YamlText { IsQuoted: false, Text: "" };

    public ContentException Error(string reason) => new(At, reason);

    public string AsText() => (this as YamlText)?.Text ?? throw Error("expected a single value");

    public IReadOnlyList<Yaml> AsList() => (this as YamlList)?.Items ?? (IsBlank ? [] : throw Error("expected a list"));

    public YamlMap AsMap() => this as YamlMap ?? (IsBlank ? new YamlMap(At, []) : throw Error("expected a map"));

    /// <summary>The items of a list, or else this alone.</summary>
    public IReadOnlyList<Yaml> OneOrMany() => this is YamlList || IsBlank ? AsList() : [this];

    /// <summary>This and everything within it, in written order.</summary>
    public virtual IEnumerable<Yaml> Tree() => [this];

    /// <summary>A form that is equal for equal content, wherever it was written.</summary>
    public sealed override string ToString() => Append(new StringBuilder()).ToString();

    internal abstract StringBuilder Append(StringBuilder text);
}

/// <summary>A single value; numbers and switches are texts until they are bound.</summary>
public sealed class YamlText(Location at, string text, bool isQuoted = false) : Yaml(at)
{
    public string Text => text;

    public bool IsQuoted => isQuoted;

    internal override StringBuilder Append(StringBuilder output) =>
        output.Append(text.Length).Append(isQuoted ? '"' : ':').Append(text);
}

/// <summary>Values in order.</summary>
public sealed class YamlList(Location at, IReadOnlyList<Yaml> items) : Yaml(at)
{
    public IReadOnlyList<Yaml> Items => items;

    public override IEnumerable<Yaml> Tree() => items.SelectMany(item => item.Tree()).Prepend(this);

    internal override StringBuilder Append(StringBuilder text) =>
        items.Aggregate(text.Append('['), (output, item) => item.Append(output)).Append(']');
}

/// <summary>One named value of a map.</summary>
public readonly record struct YamlEntry(YamlText Key, Yaml Value)
{
    public string Name => Key.Text;

    public bool Is(string name) => Name.Equals(name, StringComparison.OrdinalIgnoreCase);
}

/// <summary>Named values in written order.</summary>
public sealed class YamlMap(Location at, IReadOnlyList<YamlEntry> entries) : Yaml(at)
{
    public IReadOnlyList<YamlEntry> Entries => entries;

    /// <summary>The value of a key, ignoring case.</summary>
    public Yaml? this[string key] => entries.FirstOrDefault(entry => entry.Is(key)).Value;

    public Yaml Require(string key) => this[key] ?? throw Error($"'{key}' is missing");

    public YamlMap Where(Func<YamlEntry, bool> keep) => new(At, [.. entries.Where(keep)]);

    public YamlMap Without(params string[] keys) => Where(entry => !keys.Any(entry.Is));

    public override IEnumerable<Yaml> Tree() =>
        entries.SelectMany(entry => entry.Value.Tree().Prepend(entry.Key)).Prepend(this);

    internal override StringBuilder Append(StringBuilder text) => entries
        .Aggregate(text.Append('{'), (output, entry) => entry.Value.Append(entry.Key.Append(output))).Append('}');
}
