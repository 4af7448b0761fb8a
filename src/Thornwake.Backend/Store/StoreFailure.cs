namespace Thornwake.Backend;

/// <summary>The store could not serve a call; the message is one of three sentences meant for the player.</summary>
[Translated]
internal sealed class StoreFailure(string message, Exception? cause = null) : Exception(message, cause)
{
    public const string Damaged = "Your saved account is damaged. The file was left as it is.";
    public const string Newer = "Your saved account is from a newer version of the game. The file was left as it is.";
    public const string Unavailable = "Your saved account could not be read or written.";
}
