namespace Thornwake.Content;

/// <summary>A named chord such as Dm, Bb or A7: its root above C, and its tones above that root, in semitones.</summary>
internal sealed record Chord(int Root, int[] Tones)
{
    private static readonly (string Suffix, int[] Tones)[] Kinds =
    [
        ("", [0, 4, 7]), ("m", [0, 3, 7]), ("dim", [0, 3, 6]), ("sus", [0, 5, 7]),
        ("7", [0, 4, 7, 10]), ("m7", [0, 3, 7, 10]), ("maj7", [0, 4, 7, 11]),
    ];

    // The root, third and fifth go by their intervals, through two octaves.
    private static readonly string[] Degrees = ["1", "3", "5", "8", "10", "12", "15"];

    public static Chord Parse(Word word) =>
        Pitch.Letter(word.Text) is var (root, suffix) && Array.Find(Kinds, kind => kind.Suffix == suffix).Tones is { } tones
            ? new(root, tones)
            : throw new ContentException(word.At, $"expected a chord such as C, F#m, Bb7 or Gsus, not '{word.Text}'");

    /// <summary>All its tones within the octave from a pitch up, so that one chord moves smoothly to the next.</summary>
    public IEnumerable<int> Voiced(int lowest) => Tones.Select(tone => From(lowest, Root + tone));

    /// <summary>The pitch of a degree, counted from the first root at or above a pitch.</summary>
    public int Degree(Word word, int lowest) => Array.IndexOf(Degrees, word.Text) is >= 0 and var index
        ? From(lowest, Root) + Tones[index % 3] + index / 3 * Pitch.Octave
        : throw new ContentException(word.At, $"expected a note, x, o, c or {string.Join(' ', Degrees)}, not '{word.Text}'");

    private static int From(int lowest, int tone) => lowest + ((tone - lowest) % Pitch.Octave + Pitch.Octave) % Pitch.Octave;
}
