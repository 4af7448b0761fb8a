namespace Thornwake.Platform;

/// <summary>The device's copies of things by their keys; one that has not been drawn for a while is deleted.</summary>
/// <remarks>The originals keep their data, so nothing needs disposing: what is drawn again is uploaded again.</remarks>
internal sealed class GlCache<T>(Func<T> create) : IDisposable
    where T : IDisposable
{
    private const int FramesPerSweep = 600;

    private readonly Dictionary<int, Entry> entries = [];
    private int frames;

    public T this[int key]
    {
        get
        {
            if (!entries.TryGetValue(key, out var entry))
            {
                entries[key] = entry = new Entry(create());
            }

            entry.WasUsed = true;
            return entry.Item;
        }
    }

    public void EndFrame()
    {
        if (++frames % FramesPerSweep != 0)
        {
            return;
        }

        foreach (var (key, entry) in entries)
        {
            if (!entry.WasUsed)
            {
                entry.Item.Dispose();
                entries.Remove(key);
            }

            entry.WasUsed = false;
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            entry.Item.Dispose();
        }

        entries.Clear();
    }

    private sealed record Entry(T Item)
    {
        public bool WasUsed { get; set; }
    }
}
