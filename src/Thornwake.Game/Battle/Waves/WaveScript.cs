namespace Thornwake.Game;

/// <summary>Reads the text of a wave script, for the battle and for the content check alike.</summary>
public static class WaveScript
{
    public const string Folder = "waves/";

    /// <summary>The lines of a script in written order; a faulty line is logged, and a missing script is empty.</summary>
    public static List<Wave> Load(string name)
    {
        List<Wave> waves = [];
        foreach (var (index, line) in (Assets.LoadText(Folder + name) ?? "").Split('\n').Index())
        {
            Log.Trace($"line({index}) : {line}");
            try
            {
                if (ReadLine(line, field => Log.Error("ParseInt failed: " + field)) is { } wave)
                {
                    waves.Add(wave);
                }
            }
            catch (FormatException error)
            {
                Log.Error($"{Folder}{name}({index + 1}): {error.Message}");
            }
        }

        return waves;
    }

    /// <summary>The record of a line; null for a blank line or a comment.</summary>
    /// <exception cref="FormatException">The line is too short, or has an unknown name or too large a number in it.</exception>
    public static Wave? ReadLine(string line, Action<string> onBadNumber)
    {
        string piece = line.Replace("\r", "").Split(';', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault("");
        string[] fields = piece.Split([',', '(', ')'], StringSplitOptions.RemoveEmptyEntries);
        return fields is [] || string.IsNullOrWhiteSpace(piece) || fields[0].StartsWith("//", StringComparison.Ordinal)
            ? null
            : new Wave(new WaveFields(fields, onBadNumber));
    }
}
