namespace Thornwake.Backend;

/// <summary>The store could not serve a call; the message is one of four sentences meant for the player.</summary>
[Translated]
internal sealed class StoreFailure(string message, Exception? cause = null) : Exception(message, cause)
{
    public const string Damaged = "Your saved account is damaged. The file was left as it is.";
    public const string Newer = "Your saved account is from a newer version of the game. The file was left as it is.";
    public const string Unreadable = "Your saved account cannot be read.";
    public const string Unwritable = "Your saved account cannot be written.";
}
