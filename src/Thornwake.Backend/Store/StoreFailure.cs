namespace Thornwake.Backend;

/// <summary>The store could not serve a call; the message is one of five sentences meant for the player.</summary>
[Translated]
internal sealed class StoreFailure(string message, Exception? cause = null) : Exception(message, cause)
{
    public const string Damaged = "Your saved account is damaged. The file was left as it is.";
    public const string Newer = "Your saved account is from a newer version of the game. The file was left as it is.";
    public const string Unreadable = "Your saved account cannot be read.";
    public const string Unwritable = "Your saved account cannot be written.";
    public const string Uncreatable = "A new account cannot be saved in this folder.";

    /// <summary>The heading that names what failed.</summary>
    public string Title => Message switch
    {
        Damaged => Titles.Damaged,
        Newer => Titles.Newer,
        Unreadable => Titles.Unreadable,
        Unwritable => Titles.Unwritable,
        _ => Titles.Uncreatable,
    };

    /// <summary>A retry may find the file mended, since nothing is wrong inside it.</summary>
    public bool IsLasting => Message is not (Unreadable or Unwritable or Uncreatable);

    [Translated]
    private static class Titles
    {
        public const string Damaged = "Damaged account";
        public const string Newer = "Newer account";
        public const string Unreadable = "Account not read";
        public const string Unwritable = "Account not saved";
        public const string Uncreatable = "No account made";
    }
}
