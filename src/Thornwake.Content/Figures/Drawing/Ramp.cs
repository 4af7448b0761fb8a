namespace Thornwake.Content;

/// <summary>Four tones, darkest first, and for shiny stuff a fifth that glints. <c>glow</c> is lit from within.</summary>
public sealed class Ramp
{
    public const int Lightest = 3;
    public const int Glint = 4;

    private const string GlowWord = "glow";

    private static readonly Color Night = Color.FromBytes(0x12, 0x0C, 0x1E);

    private readonly Color[] tones;

    private Ramp(Color[] tones, bool glows) => (this.tones, Glows) = (tones, glows);

    public bool Glows { get; }

    public Color Outline => Color.Lerp(tones[0], Night, Glows ? 0.5f : 0.68f);

    /// <summary>The nearest tone that the ramp has.</summary>
    public Color this[int tone] => tones[Math.Clamp(tone, 0, tones.Length - 1)];

    public static Ramp Parse(string text)
    {
        string[] words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Color[] tones = [.. words.Where(word => word != GlowWord).Select(ParseTone)];
        return tones.Length - 1 is Lightest or Glint
            ? new(tones, words.Contains(GlowWord))
            : throw new FormatException("a ramp has four or five tones");
    }

    private static Color ParseTone(string word) =>
        Color.TryParse(word, out var tone) ? tone : throw new FormatException($"'{word}' is not a colour");
}
