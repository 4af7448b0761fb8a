using System.Reflection;
using System.Text.RegularExpressions;

namespace Thornwake.Content;

/// <summary>Every text that code shows has a translation, and every translation is shown somewhere.</summary>
/// <remarks>Texts in sources are ordinary references, which the build has resolved already.</remarks>
internal sealed partial class TranslationCheck : ContentCheck
{
    [GeneratedRegex(@"<[^>]*>|\{[^}]*\}")]
    private static partial Regex Markup { get; }

    // A lone "x" is a multiplication sign.
    [GeneratedRegex(@"\p{L}{2}|[\p{L}-[xX]]")]
    private static partial Regex Wording { get; }

    /// <summary>The key that a text is looked up by, or null if it has no words to translate.</summary>
    public static string? KeyOf(string text) => Wording.IsMatch(Markup.Replace(text, "")) ? text.TrimEnd('\n') : null;

    public override IEnumerable<ContentError> Run(BuiltContent content)
    {
        var texts = GameCode.Types.SelectMany(type => TextsOf(type).Select(text => (Type: type, text.Text, text.IsShown)))
            .ToList();
        var missing = texts.Where(text => text.IsShown && KeyOf(text.Text) is not null)
            .SelectMany(text => GameCode.Missing(content, text.Type, Mention.Translation, "", KeyOf(text.Text)!));

        // A literal may reach the translation through a variable, so any literal counts as a use.
        var used = texts.Select(text => text.Text.TrimEnd('\n'))
            .Concat(content.Referred[Mention.Translation].Select(text => text.Name)).ToHashSet();
        return missing.Concat(content.Provided[Mention.Translation].Where(key => !used.Contains(key.Name))
            .Select(key => new ContentError(key.At, $"nothing shows the text '{key.Name}'")));
    }

    private static IEnumerable<(string Text, bool IsShown)> TextsOf(Type type) => CodeLiterals.Of(type)
        .Select(literal => (literal.Text, Translates(literal.PassedTo)))
        .Concat(type.IsDefined(typeof(TranslatedAttribute)) ? GameCode.Constants(type).Select(text => (text, true)) : []);

    private static bool Translates(MethodBase? method) =>
        method?.GetParameters() is [.., var last] && (method.Name == "tr" || last.IsDefined(typeof(TranslatedAttribute)));
}
