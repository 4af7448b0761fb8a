using System.Text.Json;

namespace Thornwake.Engine;

/// <summary>Numbers by key that outlast the run; a damaged file is set aside and defaults are used.</summary>
public sealed class SettingsStore
{
    // Dragging a slider changes a value every frame; the file follows at this pace, in seconds.
    private const double SaveInterval = 0.5;

    private static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };

    private readonly string? path;
    private readonly Dictionary<string, double> values;
    private bool changed;
    private double nextSave;

    /// <param name="path">The file; without one, values last as long as the store.</param>
    public SettingsStore(string? path = null)
    {
        this.path = path;
        values = File.Exists(path) ? Read(path) : [];
    }

    public int GetInt(string key, int absent = 0) => (int)values.GetValueOrDefault(key, absent);

    public float GetFloat(string key, float absent = 0f) => (float)values.GetValueOrDefault(key, absent);

    public void Set(string key, double value)
    {
        if (double.IsFinite(value) && (!values.TryGetValue(key, out double old) || old != value))
        {
            values[key] = value;
            changed = true;
        }
    }

    /// <summary>Writes any changes now. The game plays on if the file cannot be written.</summary>
    public void Save()
    {
        if (changed && path is not null)
        {
            changed = false;
            TryFile(() => AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(values, Readable)));
        }
    }

    internal void SaveWhenDue()
    {
        if (changed && Clock.RealTime >= nextSave)
        {
            nextSave = Clock.RealTime + SaveInterval;
            Save();
        }
    }

    private static Dictionary<string, double> Read(string path)
    {
        Dictionary<string, double>? stored = null;
        TryFile(() => stored = JsonSerializer.Deserialize<Dictionary<string, double>>(File.ReadAllBytes(path)));
        if (stored is not null && stored.Values.All(value => float.IsFinite((float)value)))
        {
            return stored;
        }

        TryFile(() => File.Move(path, path + ".damaged", overwrite: true));
        return [];
    }

    private static void TryFile(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Info($"Settings: {error.Message}");
        }
    }
}
