namespace Thornwake.Game;

/// <summary>One notice.</summary>
public sealed record NoticeToken(string title, string content)
{
    /// <summary>Appends the notices of a tab-separated sheet, skipping the rows and columns that make no sense.</summary>
    /// <remarks>Columns come in pairs of title and content; a header such as "Title_English" names their language.</remarks>
    public static void ReadSheet(string sheet, Dictionary<SystemLanguage, List<NoticeToken>> notices)
    {
        var rows = sheet.Replace("\r", "").Split('\n').Select(row => row.Split('\t')).ToList();
        foreach (string[] row in rows.Skip(1))
        {
            for (int column = 0; column < rows[0].Length && column + 1 < row.Length; column += 2)
            {
                if (rows[0][column].Split('_') is [_, var name, ..] && SystemLanguages.Named(name) is { } language &&
                    !string.IsNullOrWhiteSpace(row[column] + row[column + 1]))
                {
                    notices.TryAdd(language, []);
                    notices[language].Add(new(row[column], row[column + 1]));
                }
            }
        }
    }
}
