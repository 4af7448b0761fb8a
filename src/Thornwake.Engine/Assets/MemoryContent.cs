namespace Thornwake.Engine;

/// <summary>Content held in memory, laid over another source.</summary>
public sealed class MemoryContent(IContentSource? below = null) : IContentSource
{
    /// <summary>A null entry hides the file below.</summary>
    public Dictionary<string, byte[]?> Files { get; } = new(StringComparer.OrdinalIgnoreCase);

    public IEnumerable<string> Names => Files.Where(file => file.Value is not null).Select(file => file.Key)
        .Concat((below?.Names ?? []).Where(name => !Files.ContainsKey(name)));

    public byte[]? Read(string name) => Files.TryGetValue(name, out byte[]? data) ? data : below?.Read(name);
}
