namespace Thornwake.Content;

/// <summary>A clip of a screen or of the scene, as it is written.</summary>
internal sealed class ClipSource
{
    /// <summary>The template, or several, whose nodes it moves.</summary>
    public Yaml? Template { get; init; }

    /// <summary>The node of that template that carries the player.</summary>
    public string Below { get; init; } = "";

    /// <summary>The class of the player, whose methods the callbacks name.</summary>
    public YamlText? Player { get; init; }

    /// <summary>In seconds; unless given, until the last step ends.</summary>
    public float? Duration { get; init; }

    public bool Loop { get; init; }

    public Step[] Steps { get; init; } = [];

    /// <summary>One line of a clip.</summary>
    public sealed class Step : TimelineStep
    {
        public Change<float>? X { get; init; }
        public Change<float>? Y { get; init; }
        public Change<float>? Width { get; init; }
        public Change<float>? Height { get; init; }
        public Change<float>? PositionX { get; init; }
        public Change<float>? PositionY { get; init; }
        public Change<float>? PositionZ { get; init; }
        public Change<float>? Pitch { get; init; }
        public Change<float>? Yaw { get; init; }
        public Change<float>? Roll { get; init; }

        /// <summary>Along x and y together.</summary>
        public Change<float>? Scale { get; init; }

        public Change<float>? ScaleX { get; init; }
        public Change<float>? ScaleY { get; init; }
        public Change<float>? ScaleZ { get; init; }
        public Change<Color>? Color { get; init; }

        /// <summary>The alpha of the target and all below it; its own image takes <see cref="Tint"/>.</summary>
        public Change<float>? Fade { get; init; }

        public Color Tint { get; init; } = Engine.Color.White;

        public YamlText? Call { get; init; }

        /// <summary>Whether positions and angles are the world's rather than local.</summary>
        public bool World { get; init; }

        /// <summary>Seconds by which each of several targets starts after the one before.</summary>
        public float Stagger { get; init; }

        /// <summary>Whether a value that first moves later shows its start from the beginning of the clip.</summary>
        public bool Hold { get; init; } = true;
    }
}
