namespace Thornwake.Content;

/// <summary>One thing that is wrong with the content.</summary>
public sealed record ContentError(Location At, string Reason)
{
    public override string ToString() => $"{At}: error: {Reason}";
}

/// <summary>Gives up on one source; the build goes on with the others.</summary>
public sealed class ContentException(IReadOnlyList<ContentError> errors) : Exception(string.Join('\n', errors))
{
    public ContentException(Location at, string reason)
        : this([new ContentError(at, reason)])
    {
    }

    public IReadOnlyList<ContentError> Errors => errors;
}
