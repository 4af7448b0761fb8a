using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Thornwake.Engine;

/// <summary>Numbers by key that outlast the run; a damaged file is set aside and defaults are used.</summary>
/// <remarks>A number that a float cannot hold stands for its key's default, as if it were absent.</remarks>
public sealed class SettingsStore
{
    // Dragging a slider changes a value every frame; the file follows at this pace, in seconds.
    private const double SaveInterval = 0.5;

    // Each damaged file is kept, up to this many, in case the player wants to mend one.
    private const int MostSetAside = 9;

    // Bytes: the options' file takes well under one of these, so a larger one is no file of theirs.
    private const int LargestFile = 64 * 1024;

    private static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };

    // What a hand may write, such as "NaN", is read, so that it can stand for the default.
    private static readonly JsonSerializerOptions Lenient = new()
    {
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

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
        TryFile(() => stored = PlayerFile.Read(path, LargestFile) is { } bytes
            ? JsonSerializer.Deserialize<Dictionary<string, double>>(Unmarked(bytes), Lenient)
            : null);
        if (stored is null)
        {
            SetAside(path);
            return [];
        }

        foreach (string key in stored.Keys.Where(key => !float.IsFinite((float)stored[key])).ToList())
        {
            Log.Info($"Settings: {key} is {stored[key]}, so it takes its default.");
            stored.Remove(key);
        }

        return stored;
    }

    /// <summary>Without the byte order mark that some editors put before UTF-8.</summary>
    private static ReadOnlySpan<byte> Unmarked(byte[] text) =>
        text.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? text.AsSpan(Encoding.UTF8.Preamble.Length) : text;

    /// <summary>Moves the file beside those set aside before, or over the last of them when there are enough.</summary>
    private static void SetAside(string path)
    {
        var names = Enumerable.Range(1, MostSetAside).Select(copy => path + ".damaged" + (copy > 1 ? $".{copy}" : ""));
        string aside = names.FirstOrDefault(name => !File.Exists(name)) ?? names.Last();
        TryFile(() => File.Move(path, aside, overwrite: true));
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
