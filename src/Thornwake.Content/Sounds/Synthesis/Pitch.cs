namespace Thornwake.Content;

/// <summary>Note names such as C4, F#5 and Bb2, as semitones above C0.</summary>
internal static class Pitch
{
    public const int Octave = 12;

    private const string Letters = "C D EF G A B";
    private const int A4 = 57;

    public static float Hertz(float pitch) => 440f * MathF.Pow(2f, (pitch - A4) / Octave);

    public static int Parse(string note, Location at) => Letter(note) is (var semitones, [>= '0' and <= '8' and var octave])
        ? semitones + Octave * (octave - '0')
        : throw new ContentException(at, $"expected a note such as C4, F#5 or Bb2, not '{note}'");

    public static int Parse(YamlText note) => Parse(note.Text, note.At);

    /// <summary>The semitones above C that a text's first letter and accidental name, and the text after them.</summary>
    public static (int Semitones, string After)? Letter(string text) => text switch
    {
        [>= 'A' and <= 'G', '#', ..] => (Letters.IndexOf(text[0]) + 1, text[2..]),
        [>= 'A' and <= 'G', 'b', ..] => (Letters.IndexOf(text[0]) - 1, text[2..]),
        [>= 'A' and <= 'G', ..] => (Letters.IndexOf(text[0]), text[1..]),
        _ => null,
    };
}
