namespace Thornwake.Game;

/// <summary>One notice.</summary>
public sealed record NoticeToken(string title, string content)
{
    /// <summary>Kept for each language; the popup lists every one, and nobody reads more.</summary>
    public const int MostPerLanguage = 200;

    /// <summary>In UTF-16 units, for a title and for a content alike; the rest is cut off.</summary>
    public const int LongestText = 2000;

    // Two for each language and some that name none, with room to spare.
    private const int MostColumns = 64;

    /// <summary>Appends the notices of a tab-separated sheet, skipping the rows and columns that make no sense.</summary>
    /// <remarks>
    /// Columns come in pairs of title and content; a header such as "Title_English" names their language. Quotes are
    /// kept as they stand, so that no cell can swallow the rows after it. Beyond the bounds above, the sheet is cut.
    /// </remarks>
    public static void ReadSheet(string sheet, Dictionary<SystemLanguage, List<NoticeToken>> notices)
    {
        using var rows = Rows(sheet).GetEnumerator();
        var languages = rows.MoveNext() ? rows.Current.Select(Named).ToArray() : [];
        bool isCut = false;
        while (languages.Any(language => language is { } named && !IsFull(named)) && rows.MoveNext())
        {
            string[] row = rows.Current;
            for (int column = 0; column + 1 < Math.Min(languages.Length, row.Length); column += 2)
            {
                if (languages[column] is { } language && !string.IsNullOrWhiteSpace(row[column] + row[column + 1]))
                {
                    var (title, content) = (row[column], row[column + 1]);
                    isCut |= IsFull(language) || title.Length > LongestText || content.Length > LongestText;
                    if (!IsFull(language))
                    {
                        notices.TryAdd(language, []);
                        notices[language].Add(new(Shortened(title), Shortened(content)));
                    }
                }
            }
        }

        if (isCut || (languages.Any(language => language is not null) && rows.MoveNext()))
        {
            Log.Info($"Notices: kept {MostPerLanguage} a language and {LongestText} characters a text; the sheet has more.");
        }

        bool IsFull(SystemLanguage language) => notices.GetValueOrDefault(language)?.Count >= MostPerLanguage;
    }

    private static SystemLanguage? Named(string header) =>
        header.Split('_') is [_, var name, ..] ? SystemLanguages.Named(name) : null;

    /// <summary>The cells of each line, no more of them than there can be columns.</summary>
    private static IEnumerable<string[]> Rows(string sheet)
    {
        for (int start = 0; start < sheet.Length;)
        {
            int end = sheet.IndexOf('\n', start) is var newline and >= 0 ? newline : sheet.Length;
            yield return sheet[start..end].Replace("\r", "").Split('\t', MostColumns + 1);
            start = end + 1;
        }
    }

    private static string Shortened(string text) => text.Length <= LongestText
        ? text
        : text[..(char.IsHighSurrogate(text[LongestText - 1]) ? LongestText - 1 : LongestText)];
}
