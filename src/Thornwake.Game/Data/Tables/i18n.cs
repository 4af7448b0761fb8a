namespace SOTable;

/// <summary>One text in every supported language.</summary>
public sealed class LanguageInfo : TableRecord
{
    public string Korean { get; init; } = "";

    [TableKey]
    public string English { get; init; } = "";
}

/// <summary>The table of <see cref="LanguageInfo"/>.</summary>
public sealed class i18n : Table<string, LanguageInfo>
{
    public LanguageInfo? GetLanguageInfo(string english) => Get(english);

    public Dictionary<string, LanguageInfo> GetLanguageInfoAll() => All;

    public Dictionary<string, LanguageInfo> SetDicLanguageInfo() => SetDic();
}
