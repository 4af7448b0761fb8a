namespace Thornwake.Content;

/// <summary>Reads a value that is written as one line of text.</summary>
internal abstract class PhraseReader<T>(Func<string, T> parse) : ValueReader<T>
{
    protected override T Read(Yaml yaml, Binder binder) => yaml.At.Blame(() => parse(yaml.AsText()));
}

internal sealed class ShapeReader() : PhraseReader<Shape>(Shape.Parse);

internal sealed class BoneReader() : PhraseReader<Bone>(Bone.Parse);

internal sealed class TrackReader() : PhraseReader<Track>(Track.Parse);

internal sealed class RampReader() : PhraseReader<Ramp>(Ramp.Parse);
