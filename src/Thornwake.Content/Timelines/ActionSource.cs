namespace Thornwake.Content;

/// <summary>An action of a character, as it is written.</summary>
internal sealed class ActionSource
{
    /// <summary>In seconds.</summary>
    public required float Length { get; init; }

    public bool Loop { get; init; }

    /// <summary>The sprite clip that shows throughout, or until a step shows another.</summary>
    public string? Clip { get; init; }

    /// <summary>Seconds of the action per second of that clip.</summary>
    public float Rate { get; init; } = 1f;

    public Step[] Steps { get; init; } = [];

    /// <summary>One line of an action.</summary>
    public sealed class Step : TimelineStep
    {
        /// <summary>The sprite clip that shows from here on.</summary>
        public string? Clip { get; init; }

        public float Rate { get; init; } = 1f;

        [KeyOf(typeof(SOTable.projectiles))]
        public int? Projectile { get; init; }

        public AttackSequence? Attack { get; init; }

        /// <summary>The amplitude, 1 to 255.</summary>
        public byte? Vibrate { get; init; }

        /// <summary>Whether to rush up to the target.</summary>
        public bool Dash { get; init; }

        /// <summary>The actor's height.</summary>
        public Change<float>? Height { get; init; }

        /// <summary>A step without data of its own, such as LookTarget.</summary>
        public Sequence.Type? Do { get; init; }

        /// <summary>The parameter of <see cref="Do"/>.</summary>
        public float Value { get; init; }

        /// <summary>The mask of the facings in which the step happens; unless given, all.</summary>
        public int? Facings { get; init; }
    }
}
