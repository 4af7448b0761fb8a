namespace Thornwake.Game;

/// <summary>The game cannot start; the message tells the player why.</summary>
public sealed class StartupException(string message) : Exception(message)
{
    private const string Mends = "Reinstalling the game mends it.";

    /// <summary>A built file is missing or damaged: it names the first that failed, and never the account.</summary>
    public static StartupException Content(string resource) => new(
        $"The game's file \"{Assets.FirstDamaged ?? resource}\" is missing or damaged. {Mends}");

    /// <summary>A built table holds a key twice.</summary>
    public static StartupException Repeated(string resource, object key) =>
        new($"The game's file \"{resource}\" holds {key} twice. {Mends}");
}
