namespace Thornwake.Content;

/// <summary>A clip of a rig: how its bones move over a number of poses.</summary>
public sealed class Motion
{
    public int Poses { get; set; } = 1;

    /// <summary>Frames for which each pose is shown.</summary>
    public int Hold { get; set; } = 1;

    /// <summary>Whether the last pose leads back into the first.</summary>
    public bool Loop { get; set; }

    /// <summary>Whether marks show their shut form.</summary>
    public bool Wince { get; set; }

    /// <summary>Tracks by bone and channel, such as "head.pitch".</summary>
    public Dictionary<string, Track> Moves { get; set; } = [];

    internal float Phase(int pose) => pose / (float)Math.Max(Loop ? Poses : Poses - 1, 1);
}

/// <summary>Values spread evenly over a clip; with <c>alternate</c>, the right bone of a pair lags half a loop.</summary>
public sealed record Track(float[] Keys, bool Alternates)
{
    public static Track Parse(string text)
    {
        var phrase = new Phrase(text);
        var track = new Track([.. phrase.Rest(1, atLeast: 1).Select(key => key.X)], phrase.Flag("alternate"));
        phrase.Finish();
        return track;
    }

    internal float At(float phase, bool loop)
    {
        float place = loop ? Maths.Wrap(phase, 1f) * Keys.Length : Maths.Clamp01(phase) * (Keys.Length - 1);
        int key = (int)place;
        float share = loop ? (1f - MathF.Cos((place - key) * MathF.PI)) / 2f : place - key;
        return Maths.Lerp(Keys[key % Keys.Length], Keys[(key + 1) % Keys.Length], share);
    }
}
