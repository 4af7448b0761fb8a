using System.Reflection.Metadata;

namespace Thornwake.Content;

/// <summary>The C# files that this program was compiled from, as its debug symbols record them.</summary>
internal static class CompiledCode
{
    private static readonly Lazy<List<(string File, string Hash)>> Files = new(() => [.. Directory
        .GetFiles(AppContext.BaseDirectory, "Thornwake*.pdb").SelectMany(ReadFiles).OrderBy(file => file.File, StringComparer.Ordinal)]);

    /// <summary>A hash that changes with any file whose path below src/ starts with one of the prefixes.</summary>
    public static string Fingerprint(string[] prefixes) => BuildCache.Hash(prefixes.SelectMany(prefix => Files.Value
        .Where(file => file.File.StartsWith(prefix, StringComparison.Ordinal)).Select(file => file.Hash).ToList() is [_, ..] hashes
        ? hashes
        : throw new InvalidOperationException($"No code was compiled from src/{prefix}.")));

    private static List<(string File, string Hash)> ReadFiles(string symbols)
    {
        using var provider = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(symbols));
        var reader = provider.GetMetadataReader();
        return [.. reader.Documents.Select(reader.GetDocument).Select(document => (
            reader.GetString(document.Name).Replace('\\', '/').Split("/src/")[^1],
            Convert.ToHexString(reader.GetBlobBytes(document.Hash))))];
    }
}
