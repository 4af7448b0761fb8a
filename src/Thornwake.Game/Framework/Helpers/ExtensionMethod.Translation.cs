using System.Collections.Frozen;
using System.Diagnostics.CodeAnalysis;
using SOTable;

namespace Thornwake.Game;

/// <summary>Translation, number texts and small collection helpers.</summary>
public static partial class ExtensionMethod
{
    /// <summary>From each translation made so far back to its key.</summary>
    [PerRun] private static readonly Dictionary<string, string> _localizeDic = [];

    // A language's text is the record's property of the same name.
    private static readonly FrozenDictionary<SystemLanguage, Func<LanguageInfo, string>> TextIn =
        gamemanager.supportLanguage.ToFrozenDictionary(
            language => language,
            language => typeof(LanguageInfo).GetProperty(language.ToString())!.GetMethod!
                .CreateDelegate<Func<LanguageInfo, string>>());

    /// <summary>Whether a text is an English key or an earlier translation, rather than a name or a composed text.</summary>
    public static bool HasTranslation(this string text) =>
        _localizeDic.ContainsKey(text) || datamanager.i18n.GetLanguageInfo(text) is not null;

    /// <summary>The text in the current language, for its English key or for an earlier translation of it.</summary>
    [return: NotNullIfNotNull(nameof(str))]
    public static string? tr(this string? str)
    {
        if (string.IsNullOrEmpty(str))
        {
            return str;
        }

        string key = _localizeDic.GetValueOrDefault(str, str);
        var language = gamemanager.Instance.localSettings.language;
        if (language == SystemLanguage.English)
        {
            return key;
        }

        key = key.EndsWith('\n') ? key[..^1] : key;

        // Numbers, and amounts such as "x3", read the same in every language.
        if (!key.TrimStart('x').Any(char.IsLetter))
        {
            return key;
        }

        if (datamanager.i18n.GetLanguageInfo(key) is not { } record)
        {
            Log.Info("Not Found Language Info:" + key);
            return key;
        }

        string translation = TextIn[language](record);
        _localizeDic.TryAdd(translation, key);
        return translation;
    }
}
