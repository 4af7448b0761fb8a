using System.Reflection.Metadata;
using System.Runtime.CompilerServices;

namespace Thornwake.Content;

/// <summary>The C# files that this program was compiled from, as its debug symbols record them.</summary>
internal static class CompiledCode
{
    // The folder that holds the projects' folders, found from this file's own place in it, whatever the clone is named.
    private static readonly string SourceRoot = SourceRootOf();

    private static readonly Lazy<List<CodeFile>> Files = new(() => [.. Directory
        .GetFiles(AppContext.BaseDirectory, "Thornwake*.pdb").SelectMany(ReadFiles)
        .OrderBy(file => file.Name, StringComparer.Ordinal)]);

    /// <summary>A hash that changes with any file whose path below src/ starts with one of the prefixes.</summary>
    public static string Fingerprint(string[] prefixes) => BuildCache.Hash(prefixes.SelectMany(HashesBelow));

    /// <summary>The first line that holds a text in the files that declare a class.</summary>
    public static Location Locate(string className, string text) => Files.Value
        .Select(file => file.Path).Where(File.Exists)
        .Where(path => File.ReadAllText(path).Contains($" {className}", StringComparison.Ordinal))
        .OrderBy(path => Path.GetFileName(path).Split('.')[0] != className)
        .Select(path => new Location(path, Array.FindIndex(File.ReadAllLines(path), line => line.Contains(text)) + 1))
        .FirstOrDefault(place => place.Line > 0, new Location($"{className}.cs"));

    private static List<string> HashesBelow(string prefix)
    {
        var files = Files.Value.FindAll(file => file.Name.StartsWith(prefix, StringComparison.Ordinal));
        return files.Count > 0
            ? files.ConvertAll(file => file.Hash)
            : throw new InvalidOperationException($"No code was compiled from src/{prefix}.");
    }

    private static List<CodeFile> ReadFiles(string symbols)
    {
        using var provider = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(symbols));
        var reader = provider.GetMetadataReader();
        return [.. reader.Documents.Select(reader.GetDocument).Select(document =>
            new CodeFile(reader.GetString(document.Name), Convert.ToHexString(reader.GetBlobBytes(document.Hash))))];
    }

    private static string SourceRootOf([CallerFilePath] string thisFile = "")
    {
        // This file is src/Thornwake.Content/Building/CompiledCode.cs.
        string path = thisFile.Replace('\\', '/');
        for (int level = 0; level < 3; level++)
        {
            path = path[..path.LastIndexOf('/')];
        }

        return path + "/";
    }

    private sealed record CodeFile(string Path, string Hash)
    {
        /// <summary>The path below src/, as a prefix names it.</summary>
        public string Name { get; } = Below(Path.Replace('\\', '/'));

        private static string Below(string path) =>
            path.StartsWith(SourceRoot, StringComparison.Ordinal) ? path[SourceRoot.Length..] : path;
    }
}
