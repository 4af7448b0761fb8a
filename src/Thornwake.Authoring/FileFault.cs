using System.Xml;

namespace Thornwake.Authoring;

/// <summary>A file could not be read or written; the message names it and the reason.</summary>
public sealed class FileFault(string message) : Exception(message)
{
    /// <summary>Does something with a file, and turns whatever is wrong with that file into a fault.</summary>
    public static T Guard<T>(string path, Func<string, T> use)
    {
        try
        {
            return string.IsNullOrWhiteSpace(path) ? throw new FileFault("No file is named.") : use(path);
        }
        catch (Exception error) when (Covers(error))
        {
            throw new FileFault(Describe(path, error));
        }
    }

    /// <inheritdoc cref="Guard{T}"/>
    public static void Guard(string path, Action<string> use) => Guard(path, file =>
    {
        use(file);
        return true;
    });

    // The XML serialiser wraps whatever it trips over.
    internal static bool Covers(Exception error) => error is IOException or UnauthorizedAccessException
        or InvalidDataException or XmlException or InvalidOperationException { InnerException: not null };

    internal static string Describe(string path, Exception error) => $"{path}: " + error switch
    {
        _ when Directory.Exists(path) => "it is a folder",
        FileNotFoundException => "there is no such file",
        DirectoryNotFoundException => "there is no such folder",
        UnauthorizedAccessException => "access is denied",
        XmlException xml => $"it is not well-formed XML (line {xml.LineNumber}, position {xml.LinePosition})",
        InvalidOperationException { InnerException: { } cause } => $"{error.Message} {cause.Message}",
        _ => error.Message,
    };
}
