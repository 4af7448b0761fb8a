namespace Thornwake.Game;

/// <summary>One notice.</summary>
public sealed record NoticeToken(string title, string content)
{
    /// <summary>Kept for each language; the popup lists every one, and nobody reads more.</summary>
    public const int MostPerLanguage = 200;

    /// <summary>Appends the notices of a tab-separated sheet, skipping the rows and columns that make no sense.</summary>
    /// <remarks>
    /// Columns come in pairs of title and content; a header such as "Title_English" names their language. Quotes are
    /// kept as they stand, so that no cell can swallow the rows after it. Each text is kept whole, however long: the
    /// download's own bound limits them all.
    /// </remarks>
    public static void ReadSheet(string sheet, Dictionary<SystemLanguage, List<NoticeToken>> notices)
    {
        using var rows = Rows(sheet).GetEnumerator();
        var languages = rows.MoveNext() ? rows.Current.Split('\t').Select(Named).ToArray() : [];
        bool isCut = false;
        while (languages.Any(language => language is { } named && !IsFull(named)) && rows.MoveNext())
        {
            // Cells beyond the header's are never read.
            string[] row = rows.Current.Split('\t', languages.Length + 1);
            for (int column = 0; column + 1 < Math.Min(languages.Length, row.Length); column += 2)
            {
                if (languages[column] is { } language && !string.IsNullOrWhiteSpace(row[column] + row[column + 1]))
                {
                    isCut |= IsFull(language);
                    if (!IsFull(language))
                    {
                        notices.TryAdd(language, []);
                        notices[language].Add(new(row[column], row[column + 1]));
                    }
                }
            }
        }

        if (isCut || (languages.Any(language => language is not null) && rows.MoveNext()))
        {
            Log.Info($"Notices: kept {MostPerLanguage} a language; the sheet has more.");
        }

        bool IsFull(SystemLanguage language) => notices.GetValueOrDefault(language)?.Count >= MostPerLanguage;
    }

    private static SystemLanguage? Named(string header) =>
        header.Split('_') is [_, var name, ..] ? SystemLanguages.Named(name) : null;

    private static IEnumerable<string> Rows(string sheet)
    {
        for (int start = 0; start < sheet.Length;)
        {
            int end = sheet.IndexOf('\n', start) is var newline and >= 0 ? newline : sheet.Length;
            yield return sheet[start..end].Replace("\r", "");
            start = end + 1;
        }
    }
}
