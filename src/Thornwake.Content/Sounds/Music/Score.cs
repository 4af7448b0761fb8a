/*
 * Flattens the sections of a piece into one list of absolute notes per track. For each section the
 * constructor reads the chords first, as they set its length and the harmony, then `Add` repeats
 * each track's line to fill it, and `Pitches` turns each word into one or more pitches.
 */
namespace Thornwake.Content;

/// <summary>One note of a track; times are in steps.</summary>
internal readonly record struct Note(int Pitch, int Start, int Length, float Force);

/// <summary>The notes of every track of a piece, worked out from its sections.</summary>
internal sealed class Score
{
    private const string Chords = "chords";
    private const float SoftHit = 0.45f;

    // Notes between the beats are a little lighter, as a player's are.
    private const float OffBeat = 0.85f;

    private readonly ScoreSource source;

    public Score(ScoreSource source)
    {
        this.source = source;
        // Every track gets a list, even one that no section uses; the mix reports a track whose
        // list stays empty.
        Notes = source.Tracks.Values.ToDictionary(track => track, _ => new List<Note>());
        foreach (var section in source.Sections)
        {
            var chords = new Line(section.Require(Chords), BarSteps);
            Binder.All(section.Without(Chords).Entries, part => Add(part, chords));
            // Moves on only after the parts are added, because `Add` uses `Length` as the start of
            // the current section.
            Length += chords.Length;
        }
    }

    public Dictionary<ScoreSource.Track, List<Note>> Notes { get; }

    /// <summary>In steps.</summary>
    public int Length { get; }

    private int BarSteps => source.Beats * source.Steps;

    // A line that is shorter than its section repeats.
    private Line Add(YamlEntry part, Line chords)
    {
        var track = Binder.Choose(part.Key, source.Tracks, named => named.Key, "track").Value;
        var line = new Line(part.Value, BarSteps);
        // Two bars fit a section of four and play twice; three bars, or eight, leave a remainder
        // and are refused.
        if (chords.Length % line.Length != 0)
        {
            throw part.Key.Error($"{line.Length / BarSteps} bars do not fit a section of {chords.Length / BarSteps}");
        }

        for (int turn = 0; turn < chords.Length; turn += line.Length)
        {
            foreach (var word in line.Words)
            {
                int start = turn + word.Start;
                // The latest chord to have started applies, even through a rest in the chords;
                // before the first chord, the first one already counts.
                var chord = Chord.Parse(chords.Words.FindLast(name => name.Start <= start) ?? chords.Words[0]);
                float force = word.Text == "o" ? SoftHit : start % source.Steps == 0 ? 1f : OffBeat;
                Notes[track].AddRange(
                    Pitches(word, chord, track).Select(pitch => new Note(pitch, Length + start, word.Length, force)));
            }
        }

        return line;
    }

    private static IEnumerable<int> Pitches(Word word, Chord chord, ScoreSource.Track track)
    {
        // A capital names an absolute note, which needs neither the chord nor the track's pitch.
        if (char.IsUpper(word.Text[0]))
        {
            return [Pitch.Parse(word.Text, word.At)];
        }

        // With a pitch of C4, which is 48, and the chord G, 'c' gives 55, 59 and 50, while '5'
        // gives 62: the first G from 48 up is 55, plus 7.
        int own = Pitch.Parse(track.Pitch ?? throw new ContentException(word.At, $"'{word.Text}' needs a track with a pitch"));
        return word.Text switch
        {
            "x" or "o" => [own],
            "c" => chord.Voiced(own),
            _ => [chord.Degree(word, own)],
        };
    }
}
