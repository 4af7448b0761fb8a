using System.Text;
using System.Text.Json;

namespace Thornwake.Engine;

/// <summary>Loads resources by path, without extension and ignoring case; what is missing or damaged is null.</summary>
public static class Assets
{
    public const string BinaryExtension = ".bytes";
    public const string TextExtension = ".txt";
    public const string JsonExtension = ".json";

    [PerRun] private static readonly Dictionary<Type, Dictionary<string, object?>> loaded = [];
    [PerRun] private static readonly List<(string File, string Reason)> refused = [];

    [field: PerRun]
    internal static IContentSource? Source { get; set; }

    /// <summary>Each damaged file that was read, with what is wrong with it, in order; logging compiles away in Release.</summary>
    public static IReadOnlyList<(string File, string Reason)> Refused => refused;

    /// <summary>The one shared instance of a resource.</summary>
    public static T? Load<T>(string path)
        where T : class, IAsset<T> => Cached(path, T.Extension, static (data, name) => T.Read(data, name));

    /// <summary>Reads a resource afresh, for one that is too large to keep for the whole run.</summary>
    public static T? LoadUnshared<T>(string path)
        where T : class, IAsset<T> => Read(path, T.Extension, T.Read);

    /// <summary>The one shared instance of a resource that is built as JSON.</summary>
    public static T? LoadJson<T>(string path)
        where T : class => Cached(path, JsonExtension, static (data, _) => AssetJson.Read<T>(data));

    public static string? LoadText(string path) =>
        Cached(path, TextExtension, static (data, _) => Encoding.UTF8.GetString(data));

    /// <summary>Reads a binary resource afresh through a parser that throws <see cref="InvalidDataException"/>.</summary>
    public static T? ReadBinary<T>(string path, Func<byte[], T> parse)
        where T : class => Read(path, BinaryExtension, (data, _) => parse(data));

    /// <summary>Forgets the shared instances at a path, so that the next load reads the file again.</summary>
    public static void Unload(string path)
    {
        foreach (var cache in loaded.Values)
        {
            cache.Remove(path);
        }
    }

    /// <summary>Notes a damaged file, or a damaged part of one, and logs one line about it.</summary>
    public static void Refuse(string file, string reason)
    {
        refused.Add((file, reason));
        Log.Error($"Bad file {file}: {reason}");
    }

    public static bool Exists(string path, string extension) =>
        Source?.Names.Contains(path + extension, StringComparer.OrdinalIgnoreCase) == true;

    /// <summary>The paths of the resources of one kind below a folder, in order of name.</summary>
    public static IEnumerable<string> List(string folder, string extension) => (Source?.Names ?? [])
        .Where(name => name.StartsWith(folder.TrimEnd('/') + '/', StringComparison.OrdinalIgnoreCase) &&
            name.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
        .Select(name => name[..^extension.Length])
        .Order(StringComparer.Ordinal);

    private static T? Cached<T>(string path, string extension, Func<byte[], string, T> parse)
        where T : class
    {
        if (!loaded.TryGetValue(typeof(T), out var cache))
        {
            loaded[typeof(T)] = cache = new(StringComparer.OrdinalIgnoreCase);
        }

        if (!cache.TryGetValue(path, out object? asset))
        {
            cache[path] = asset = Read(path, extension, parse);
        }

        return (T?)asset;
    }

    private static T? Read<T>(string path, string extension, Func<byte[], string, T> parse)
        where T : class
    {
        try
        {
            return Source?.Read(path + extension) is { } data ? parse(data, path) : null;
        }
        catch (Exception error)
            when (error is InvalidDataException or JsonException or IOException or UnauthorizedAccessException)
        {
            Refuse(path + extension, error.Message);
            return null;
        }
    }
}
