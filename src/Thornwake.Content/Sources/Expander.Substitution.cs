/*
 * Replaces the '$' placeholders of a text with their values. Substitute finds them and ValueOf
 * works each one out: a dotted name goes to Lookup, and "$$" gives a single '$'. A formula goes to
 * Formula, which calls back into Lookup, with the same scope, for the names inside it.
 */
using System.Text.RegularExpressions;

namespace Thornwake.Content;

internal sealed partial class Expander
{
    // "$$", "$name.field" or "$(formula)" with balanced brackets.
    [GeneratedRegex(@"\$(?:\$|(?<name>[A-Za-z_]\w*(?:\.\w+)*)|\((?<formula>(?:[^()]|(?<o>\()|(?<-o>\)))*(?(o)(?!)))\))")]
    private static partial Regex Placeholder { get; }

    /// <summary>A text that is one placeholder becomes its value, of any shape; otherwise values are spelled in.</summary>
    private Yaml Substitute(YamlText text, Scope? scope)
    {
        if (!text.Text.Contains('$'))
        {
            return text;
        }

        // A match as long as the text keeps the shape of its value, so "$size" may become a map.
        // In "a$size" the value is spelled in through AsText, which throws for a list or a map.
        if (Placeholder.Match(text.Text) is { Success: true } whole && whole.Length == text.Text.Length)
        {
            return ValueOf(whole);
        }

        return new YamlText(text.At, Placeholder.Replace(text.Text, match => ValueOf(match).AsText()), text.IsQuoted);

        Yaml ValueOf(Match match) =>
            match.Groups["name"] is { Success: true } name ? Lookup(name.Value, text.At, scope)
            : match.Groups["formula"] is { Success: true } formula
                ? new Formula(formula.Value, text.At, path => Lookup(path, text.At, scope)).Evaluate()
            : new YamlText(text.At, "$");
    }

    /// <summary>Follows "name.field.0"; a field that a map lacks is null.</summary>
    private Yaml Lookup(string path, Location at, Scope? scope)
    {
        string[] steps = path.Split('.');
        var value = Instantiate(Find(steps[0], at, scope), new YamlMap(at, []));
        foreach (string step in steps.Skip(1))
        {
            // x, y and z are the indexes 0, 1 and 2, so "pos.y" reads the second item of a list.
            // Another word gives -1, which fits no list but can still be the key of a map.
            int index = step is "x" or "y" or "z" ? step[0] - 'x' : int.TryParse(step, out int number) ? number : -1;
            value = value switch
            {
                YamlMap map => map[step] ?? Null(at),
                YamlList list when index >= 0 && index < list.Items.Count => list.Items[index],
                _ => throw new ContentException(at, $"'{path}' has no part '{step}'"),
            };
        }

        return value;
    }
}
