namespace Thornwake.Backend;

/// <summary>A built resource that the service reads is missing or damaged: the account is not at fault.</summary>
[Translated]
internal sealed class ContentFailure(string resource, Exception? cause = null) : Exception(Damaged, cause)
{
    public const string Damaged = "A file of the game is damaged. Reinstalling the game mends it.";

    /// <summary>The file as the content names it.</summary>
    public string Resource { get; } = resource;
}
