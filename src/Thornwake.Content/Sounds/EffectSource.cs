namespace Thornwake.Content;

/// <summary>A sound effect, as it is written.</summary>
internal sealed class EffectSource
{
    /// <summary>Its loudest moment in dB below full scale, as the player hears it at the default volume.</summary>
    public required float Level { get; init; }

    /// <summary>The share that goes to the room.</summary>
    public float Reverb { get; init; }

    public required Layer[] Layers { get; init; }

    /// <summary>A tone that plays one note, or several in a row.</summary>
    public sealed class Layer : Tone
    {
        /// <summary>The seconds before the first note.</summary>
        public float At { get; init; }

        /// <summary>The seconds that each note is held.</summary>
        public required float For { get; init; }

        /// <summary>Note names, apart by blanks.</summary>
        public string Notes { get; init; } = "A4";

        /// <summary>The seconds from each note to the next; at 0 they are a chord.</summary>
        public float Step { get; init; }

        /// <summary>The dB of its loudest moment, against those of the other layers.</summary>
        public float Level { get; init; }
    }
}
