/*
 * Turns a parsed source into plain data. The public Expand starts without a scope; the private one
 * sends texts to Substitute, lists to ExpandList and maps to ExpandMap, which call back into it
 * for what they hold. Names travel in Scope objects: a 'define' and each turn of an 'each' open a
 * new one inside the given one, so nothing leaks outwards. Turns are taken by the list or entry
 * that holds the repeated node, before ExpandMap sees it.
 */
namespace Thornwake.Content;

/// <summary>Works out the reuse in a source: definitions, repeats, conditions, includes and substitutions.</summary>
internal sealed partial class Expander(SourceFolder sources)
{
    private const string Use = "use";
    private const string Params = "params";
    private const string Define = "define";
    private const string Include = "include";
    private const string Each = "each";
    private const string As = "as";
    private const string If = "if";
    private const string Yields = "yields";

    public Yaml Expand(Yaml file) => WithoutNulls(Instantiate(new Definition(file, null), new YamlMap(file.At, [])));

    // The words of reuse are lower case only, which leaves "Use" or "If" free as names.
    private static Yaml? Word(Yaml node, string word) =>
        (node as YamlMap)?.Entries.FirstOrDefault(entry => entry.Name == word).Value;

    private static YamlText Null(Location at) => new(at, "~");

    /// <summary>
    /// ExpandList drops nulls as it goes, but ExpandEntries keeps them, so this clears them from
    /// maps once everything is expanded. A root that is null stays.
    /// </summary>
    private static Yaml WithoutNulls(Yaml node) => node switch
    {
        YamlList list => new YamlList(list.At, [.. list.Items.Select(WithoutNulls)]),
        YamlMap map => new YamlMap(map.At, [.. map.Entries.Where(entry => !entry.Value.IsNull)
            .Select(entry => entry with { Value = WithoutNulls(entry.Value) })]),
        _ => node,
    };

    /// <summary>
    /// A map with 'each' is wrapped in a list of one, because ExpandList does the repeating; the
    /// result is a list even for one turn or none.
    /// </summary>
    private Yaml Expand(Yaml node, Scope? scope) => node switch
    {
        YamlText text => Substitute(text, scope),
        YamlList list => ExpandList(list, scope),
        _ when Word(node, Each) is not null => ExpandList(new YamlList(node.At, [node]), scope),
        _ => ExpandMap((YamlMap)node, scope),
    };

    private YamlList ExpandList(YamlList list, Scope? scope)
    {
        List<Yaml> items = [];
        foreach (var item in list.Items)
        {
            foreach (var turn in Turns(item, scope))
            {
                // Calling Expand for a map would find its 'each' again and repeat it without end.
                var value = item is YamlMap map ? ExpandMap(map, turn) : Expand(item, turn);
                // A map that turns into a list is spliced in: [a, {yields: [b, c]}] becomes [a, b,
                // c], while a written [a, [b, c]] keeps its inner list.
                if (item is YamlMap && value is YamlList spliced)
                {
                    items.AddRange(spliced.Items);
                }
                else if (!value.IsNull)
                {
                    items.Add(value);
                }
            }
        }

        return new YamlList(list.At, items);
    }

    private Yaml ExpandMap(YamlMap map, Scope? scope)
    {
        if (Word(map, Define) is { } definitions)
        {
            // This comes before 'if' and the other entries so that they can use the definitions.
            // Each definition keeps this scope, so they may name each other in any order.
            scope = new Scope(scope);
            foreach (var entry in definitions.AsMap().Entries)
            {
                scope.Define(entry.Name, entry.Value);
            }
        }

        // In a repeated map the scope is that of the turn, so 'if' filters: 'each: 1..4' with 'if:
        // $(item > 2)' keeps the turns for 3 and 4.
        if (Word(map, If) is { } condition && !Formula.IsTrue(Expand(condition, scope)))
        {
            return Null(map.At);
        }

        bool repeats = Word(map, Each) is not null;
        // 'as' is a word of reuse only next to 'each'; elsewhere it stays as an ordinary key.
        var rest = map.Where(entry => entry.Name is not (Define or If or Each) && !(repeats && entry.Name == As));
        if ((Word(rest, Yields) ?? Word(rest, Include)) is { } only)
        {
            // The value takes the place of the whole map, so another entry, even 'use', would be
            // lost without this error.
            return rest.Entries.Count > 1 ? throw only.Error($"nothing may stand beside '{Yields}' or '{Include}'")
                : Word(rest, Yields) is null ? IncludeFiles(Expand(only, scope))
                : Expand(only, scope);
        }

        var own = ExpandEntries(rest.Where(entry => entry.Name != Use), scope);
        return Word(rest, Use) is { } used ? Apply(Expand(used, scope), own, scope) : own;
    }

    private YamlMap ExpandEntries(YamlMap map, Scope? scope)
    {
        List<YamlEntry> entries = [];
        HashSet<string> keys = [];
        foreach (var (key, value) in map.Entries)
        {
            // A key that varies repeats the entry; under a fixed key, the repeats make a list.
            bool varies = key.Text.Contains('$');
            // The key "slot$index" over a map with 'each: 1..3' gives slot0, slot1 and slot2,
            // since index counts from 0 whatever the values are.
            foreach (var turn in varies ? Turns(value, scope) : [scope])
            {
                var name = new YamlText(key.At, Substitute(key, turn).AsText());
                var expanded = varies && value is YamlMap body ? ExpandMap(body, turn) : Expand(value, turn);
                entries.Add(keys.Add(name.Text) ? new(name, expanded) : throw key.Error($"duplicate key '{name.Text}'"));
            }
        }

        return new YamlMap(map.At, entries);
    }

    /// <summary>A scope for each time that a node is repeated, or just the given one.</summary>
    private IEnumerable<Scope?> Turns(Yaml node, Scope? scope)
    {
        if (Word(node, Each) is not { } each)
        {
            return [scope];
        }

        // 'each' is worked out in the outer scope, before ExpandMap reads the 'define' of the same
        // map, so it cannot use those names.
        return Values(Expand(each, scope)).Select((value, index) =>
        {
            var turn = new Scope(scope);
            turn.Set(Word(node, As)?.AsText() ?? "item", value);
            turn.Set("index", new YamlText(each.At, $"{index}"));
            return turn;
        });
    }

    private static IEnumerable<Yaml> Values(Yaml each)
    {
        if (each is YamlList list)
        {
            return list.Items;
        }

        // Both ends count: 2..4 has 4 - 2 + 1 = 3 values. In 4..2 the count would be -1, which Max
        // turns into no turns at all.
        return each.AsText().Split("..") is [var from, var to] &&
            int.TryParse(from, out int first) && int.TryParse(to, out int last)
            ? Enumerable.Range(first, Math.Max(0, last - first + 1)).Select(value => new YamlText(each.At, $"{value}"))
            : throw each.Error($"'{Each}' takes a list or a range such as 1..5");
    }

    private YamlList IncludeFiles(Yaml patterns)
    {
        List<Yaml> items = [];
        foreach (var pattern in patterns.OneOrMany())
        {
            var glob = new Glob(pattern.AsText() + SourceFolder.Extension);
            // Leaving out the file of the pattern itself keeps a '*' from including its own source
            // without end.
            var files = sources.Files
                .Where(file => glob.Matches(file) && !SourceFolder.IsLibrary(file) && file != pattern.At.File).ToList();
            // A pattern with '*' may match nothing, but a plain name must be found; one that names
            // a library fails here too.
            if (files.Count == 0 && !pattern.AsText().Contains('*'))
            {
                throw pattern.Error($"there is no file '{pattern.AsText()}{SourceFolder.Extension}'");
            }

            // The public Expand starts without a scope, so the file cannot see names that the
            // including source defined. A list adds its items, a map adds itself, and a blank file
            // adds nothing.
            items.AddRange(files.SelectMany(file => Expand(sources.Parse(file)).OneOrMany()));
        }

        return new YamlList(patterns.At, items);
    }
}
