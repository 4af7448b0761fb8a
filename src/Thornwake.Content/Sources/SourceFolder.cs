using System.Collections.Concurrent;

namespace Thornwake.Content;

/// <summary>The sources under the content folder, each parsed once. Safe to share between threads.</summary>
public sealed class SourceFolder
{
    public const string Extension = ".yaml";

    private readonly ConcurrentDictionary<string, Lazy<Yaml>> parsed = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, string> spellings;
    private readonly Func<string, string> read;
    private readonly Lazy<ILookup<string, YamlEntry>> library;

    public SourceFolder(string root)
        : this(FilesBelow(root), file => ReadSource(Path.Combine(root, file)))
    {
    }

    public SourceFolder(IEnumerable<string> files, Func<string, string> read)
    {
        Files = [.. files.Order(StringComparer.Ordinal)];
        spellings = Files.DistinctBy(file => file.ToUpperInvariant())
            .ToDictionary(file => file, StringComparer.OrdinalIgnoreCase);
        this.read = read;
        library = new(() => Files.Where(IsLibrary).SelectMany(file => Parse(file).AsMap().Entries)
            .ToLookup(entry => entry.Name));
    }

    /// <summary>In order of name.</summary>
    public IReadOnlyList<string> Files { get; }

    /// <summary>The content folder of the checkout that this program was built in.</summary>
    public static string DefaultRoot
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Thornwake.slnx")))
            {
                folder = folder.Parent;
            }

            return Path.Combine(folder?.FullName ?? ".", "content");
        }
    }

    /// <summary>A library is a map of definitions for other sources to use; it builds nothing itself.</summary>
    public static bool IsLibrary(string file) => Path.GetFileName(file).StartsWith('_');

    public string ReadText(string file) => read(file).ReplaceLineEndings("\n");

    /// <summary>A file with all its reuse worked out.</summary>
    public Yaml Load(string file) => new Expander(this).Expand(Parse(file));

    internal Yaml Parse(string file) =>
        parsed.GetOrAdd(file, name => new(() => YamlReader.Parse(ReadText(name), name))).Value;

    internal bool WasParsed(string file) => parsed.ContainsKey(file);

    /// <summary>The source at a path from the content folder, given without ".yaml".</summary>
    internal Yaml? FindFile(string path) => spellings.TryGetValue(path + Extension, out string? file) ? Parse(file) : null;

    /// <summary>The library entry of a name; of several, the one whose folder is nearest to the user's.</summary>
    internal Yaml? FindEntry(string name, Location user)
    {
        var nearest = library.Value[name].GroupBy(entry => Nearness(entry.Key.At.File, user.File))
            .MaxBy(group => group.Key)?.ToList();
        return nearest is [var first, var second, ..]
            ? throw new ContentException(user, $"'{name}' is defined both at {first.Key.At} and at {second.Key.At}")
            : nearest?[0].Value;
    }

    // Steps see sources as text, so a binary one comes to them in Base64.
    private static string ReadSource(string path) => path.EndsWith(Assets.BinaryExtension, StringComparison.Ordinal)
        ? Convert.ToBase64String(File.ReadAllBytes(path))
        : File.ReadAllText(path);

    private static int Nearness(string library, string user)
    {
        string folder = library[..(library.LastIndexOf('/') + 1)];
        return library == user ? int.MaxValue : user.StartsWith(folder, StringComparison.Ordinal) ? folder.Length : -1;
    }

    private static IEnumerable<string> FilesBelow(string root) =>
        new FolderContent(root).Names.Where(file => !Path.GetFileName(file).StartsWith('.'));
}
