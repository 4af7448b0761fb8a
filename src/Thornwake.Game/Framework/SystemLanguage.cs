namespace Thornwake.Game;

/// <summary>The languages that mail and notices can name; the numbers of the two offered ones are stored.</summary>
public enum SystemLanguage
{
    English = 10,
    Korean = 23,
    Arabic = 100,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Dutch,
    French,
    German,
    Indonesian,
    Italian,
    Japanese,
    Polish,
    Portuguese,
    Russian,
    Spanish,
    Thai,
    Turkish,
    Vietnamese,
}

/// <summary>Finds languages by what others call them.</summary>
public static class SystemLanguages
{
    /// <summary>The device's language if the game offers it, else English.</summary>
    public static SystemLanguage Device =>
        Host.Current.Devices.SystemLanguage == "ko" ? SystemLanguage.Korean : SystemLanguage.English;

    /// <summary>The language with this name; a number is not a name.</summary>
    public static SystemLanguage? Named(string text) =>
        Enum.GetNames<SystemLanguage>().Contains(text.Trim()) ? Enum.Parse<SystemLanguage>(text) : null;
}
