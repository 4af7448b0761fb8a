namespace Thornwake.Engine;

/// <summary>Content in a folder. Only files listed at the start are served, so no name can lead outside it.</summary>
public sealed class FolderContent : IContentSource
{
    private readonly Dictionary<string, string> files = new(StringComparer.OrdinalIgnoreCase);

    public FolderContent(string root)
    {
        foreach (string file in Directory.Exists(root) ? Directory.GetFiles(root, "*", SearchOption.AllDirectories) : [])
        {
            files[Path.GetRelativePath(root, file).Replace(Path.DirectorySeparatorChar, '/')] = file;
        }
    }

    /// <summary>The content that the build puts beside every executable.</summary>
    public static FolderContent BesideExecutable => new(Path.Combine(AppContext.BaseDirectory, "content"));

    public IEnumerable<string> Names => files.Keys;

    public byte[]? Read(string name) => files.TryGetValue(name, out string? file) ? File.ReadAllBytes(file) : null;
}
