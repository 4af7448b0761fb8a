namespace Thornwake.Engine;

/// <summary>Content in a folder. Only files listed at the start are served, so no name can lead outside it.</summary>
public sealed class FolderContent : IContentSource
{
    /// <summary>In bytes; several times the longest piece of music.</summary>
    public const int LargestFile = 64 << 20;

    private readonly Dictionary<string, string> files = new(StringComparer.OrdinalIgnoreCase);

    public FolderContent(string root)
    {
        foreach (string file in Directory.Exists(root) ? Directory.GetFiles(root, "*", SearchOption.AllDirectories) : [])
        {
            files[Path.GetRelativePath(root, file).Replace(Path.DirectorySeparatorChar, '/')] = file;
        }
    }

    public IEnumerable<string> Names => files.Keys;

    public byte[]? Read(string name)
    {
        if (!files.TryGetValue(name, out string? file))
        {
            return null;
        }

        return new FileInfo(file).Length <= LargestFile
            ? File.ReadAllBytes(file)
            : throw new InvalidDataException($"it is larger than {LargestFile} bytes");
    }
}
