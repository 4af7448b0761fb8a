namespace Thornwake.Content;

/// <summary>A piece of music, as it is written.</summary>
internal sealed class ScoreSource
{
    /// <summary>Beats a minute.</summary>
    public required float Tempo { get; init; }

    /// <summary>Beats in a bar.</summary>
    public int Beats { get; init; } = 4;

    /// <summary>The shortest notes in a beat: 4 is straight, and 3 lilts.</summary>
    public int Steps { get; init; } = 4;

    /// <summary>The steps from a note to its echo.</summary>
    public int Echo { get; init; } = 3;

    public required Dictionary<string, Track> Tracks { get; init; }

    /// <summary>In playing order; each holds its <c>chords</c> and a line for every track that plays in it.</summary>
    public required YamlMap[] Sections { get; init; }

    /// <summary>An instrument and its place in the mix.</summary>
    public sealed class Track : Tone
    {
        /// <summary>The dB of its loudest moment, against those of the other tracks.</summary>
        public required float Level { get; init; }

        /// <summary>The note that a drum plays, and the lowest that chords are built on.</summary>
        public YamlText? Pitch { get; init; }

        /// <summary>From −1 on the left to 1 on the right.</summary>
        public float Pan { get; init; }

        /// <summary>The share that goes to the room.</summary>
        public float Reverb { get; init; }

        /// <summary>The share that echoes.</summary>
        public float Echo { get; init; }

        /// <summary>The share of each note's length that is held.</summary>
        public float Hold { get; init; } = 0.95f;
    }
}
