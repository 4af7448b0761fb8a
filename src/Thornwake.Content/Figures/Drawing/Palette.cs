namespace Thornwake.Content;

/// <summary>The colour ramps and pixel stamps that all rigs draw with.</summary>
public sealed class Palette
{
    public Dictionary<string, Ramp> Ramps { get; set; } = [];

    /// <summary>The colours of stamps, by letter.</summary>
    public Dictionary<string, Color> Inks { get; set; } = [];

    /// <summary>Rows of ink letters, top first and parted by '/'; '.' is clear. "x-shut" and "x-large" vary "x".</summary>
    public Dictionary<string, string> Stamps { get; set; } = [];

    /// <summary>Reads "leaf", "leaf+1" or "leaf-1" (lighter, darker) and "leaf:2" (one flat tone).</summary>
    internal Finish Finish(string look)
    {
        var (name, sign, tones) = look is [.. var start, '+' or '-' or ':', >= '0' and <= '3']
            ? (start, look[^2], look[^1] - '0')
            : (look, '+', 0);
        var ramp = Ramps.GetValueOrDefault(name) ?? throw new FormatException($"there is no ramp '{name}'");
        return new(ramp, sign == '-' ? -tones : tones, IsFlat: sign == ':');
    }

    internal Stamp Stamp(string name) => FindStamp(name) ?? throw new FormatException($"there is no stamp '{name}'");

    private Stamp? FindStamp(string name) => Stamps.TryGetValue(name, out string? rows)
        ? new([.. rows.Split('/').Select(row => row.Select(Ink).ToArray())],
            FindStamp(name + "-shut"), FindStamp(name + "-large"))
        : null;

    private Color Ink(char letter) =>
        letter == '.' ? Color.Clear
        : Inks.TryGetValue(letter.ToString(), out var ink) ? ink
        : throw new FormatException($"there is no ink '{letter}'");
}

/// <summary>How a surface is coloured: a ramp, and a shift along it or, when flat, the one tone.</summary>
internal readonly record struct Finish(Ramp Ramp, int Tone, bool IsFlat, float Grain = 0f);

/// <summary>A few hand-placed pixels, for what is too small to model: eyes, mouths, glints.</summary>
internal sealed record Stamp(Color[][] Rows, Stamp? Shut, Stamp? Large)
{
    /// <summary>Only such a stamp is mirrored with its shape; the others keep their glint towards the light.</summary>
    public bool IsLopsided { get; } =
        Rows.Any(row => row.Where((ink, i) => ink.A != row[row.Length - 1 - i].A).Any());
}
