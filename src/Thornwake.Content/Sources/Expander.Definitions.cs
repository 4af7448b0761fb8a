/*
 * Resolves uses of definitions into plain values. `Apply` finds each named definition,
 * `Instantiate` binds its parameters in a new scope and expands its body, and `Merge` lays the
 * results over one another in the order named, with the user's overrides last. Expanding a body
 * can use further definitions, so `depth` counts the nesting across these calls.
 */
namespace Thornwake.Content;

internal sealed partial class Expander
{
    private const int MaxDepth = 48;
    private const string Required = "required";

    private int depth;

    /// <summary>Lays changes over a value: maps merge, a key ending in '+' appends to a list, the rest replaces.</summary>
    private static Yaml Merge(Yaml below, Yaml above)
    {
        // Unless both are maps the upper value wins, except that a blank one leaves a map below it
        // as it was.
        if (below is not YamlMap original || above is not YamlMap changes)
        {
            return above.IsBlank && below is YamlMap ? below : above;
        }

        List<YamlEntry> entries = [.. original.Entries];
        foreach (var (key, value) in changes.Entries)
        {
            // Over 'a: [1]', 'a+: [2]' gives 'a: [1, 2]'. Where there is no 'a' yet, the value is
            // added under 'a', without the '+'.
            bool appends = key.Text.EndsWith('+');
            var name = appends ? new YamlText(key.At, key.Text[..^1]) : key;
            int index = entries.FindIndex(entry => entry.Is(name.Text));
            if (index < 0)
            {
                entries.Add(new(name, value));
                continue;
            }

            var old = entries[index].Value;
            entries[index] = new(name, appends && !old.IsNull
                ? new YamlList(value.At, [.. old.AsList(), .. value.AsList()])
                : Merge(old, value));
        }

        return new YamlMap(changes.At, entries);
    }

    private static IReadOnlyList<YamlEntry> Parameters(Definition definition) =>
        Word(definition.Body, Params)?.AsMap().Entries ?? [];

    /// <summary>Uses definitions: given keys that name a parameter are arguments, and the others override.</summary>
    private Yaml Apply(Yaml names, YamlMap given, Scope? scope)
    {
        // A value written in place of a name is taken as it stands: being final, it is neither
        // given parameters nor expanded again.
        var definitions = names.OneOrMany().Select(name => name is YamlText text
            ? Find(text.Text, name.At, scope)
            : new Definition(name, null, IsFinal: true)).ToList();
        // Pooled over all the definitions, so a key that is a parameter of one of them does not
        // override anything in the others.
        var arguments = definitions.SelectMany(Parameters).Select(parameter => parameter.Name).ToHashSet();
        var overrides = given.Where(entry => !arguments.Contains(entry.Name));
        // Null results drop out, and the empty map stands in when none are left, since `Aggregate`
        // fails on an empty sequence.
        var result = definitions.Select(definition => Instantiate(definition, given)).Where(value => !value.IsNull)
            .DefaultIfEmpty(new YamlMap(given.At, [])).Aggregate(Merge);

        // Only a map can take overrides; for any other result, a key that is no parameter is an
        // error.
        return result is YamlMap ? Merge(result, overrides)
            : overrides.Entries is [var stray, ..] ? throw stray.Key.Error($"there is no parameter '{stray.Name}'")
            : PlacedAt(result, given.At);
    }

    /// <summary>Texts that a definition yields are spelled from its arguments, so their faults are told at its use.</summary>
    private static Yaml PlacedAt(Yaml yielded, Location use) => yielded switch
    {
        YamlText text => new YamlText(use, text.Text, text.IsQuoted),
        YamlList list => new YamlList(list.At, [.. list.Items.Select(item => PlacedAt(item, use))]),
        _ => yielded,
    };

    /// <summary>
    /// Parameters in scope hide definitions, and definitions hide files.
    /// </summary>
    private Definition Find(string name, Location at, Scope? scope) => scope?.Find(name) ?? new Definition(
        sources.FindEntry(name, at) ?? sources.FindFile(name) ??
        throw new ContentException(at, $"'{name}' is not a parameter, a definition or a file"),
        null);

    private Yaml Instantiate(Definition definition, YamlMap arguments)
    {
        if (definition.IsFinal)
        {
            return definition.Body;
        }

        if (++depth > MaxDepth)
        {
            throw arguments.Error("this uses itself without end");
        }

        // Built on the definition's own scope and not the caller's, so the caller's names do not
        // leak into the body.
        var scope = new Scope(definition.Scope);
        foreach (var (name, fallback) in Parameters(definition))
        {
            // Parameters are set in written order, and a default is expanded in the scope so far,
            // so it can use those before it. An unquoted 'required' marks an argument that must be
            // given; quoted, it is an ordinary default.
            scope.Set(name.Text, Word(arguments, name.Text) ?? (fallback is YamlText { Text: Required, IsQuoted: false }
                ? throw arguments.Error($"the argument '{name.Text}' is missing")
                : Expand(fallback, scope)));
        }

        // The parameter list is stripped so that it does not end up as a key of the result.
        var body = definition.Body is YamlMap map ? map.Where(entry => entry.Name != Params) : definition.Body;
        var result = Expand(body, scope);
        depth--;
        return result;
    }
}
