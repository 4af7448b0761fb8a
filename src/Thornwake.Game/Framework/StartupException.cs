namespace Thornwake.Game;

/// <summary>The game cannot start; the message tells the player why.</summary>
public sealed class StartupException(string message) : Exception(message)
{
    private const string Mends = "Reinstalling the game mends it.";

    /// <summary>A built file is missing or damaged; never the account.</summary>
    public static StartupException Content(string resource) =>
        new($"The game's file \"{resource}\" is missing or damaged. {Mends}");

    /// <summary>Loads a resource that the game cannot go on without.</summary>
    /// <exception cref="StartupException">It failed: names the first file refused while it loaded, such as a picture
    /// within a template, or else the resource itself.</exception>
    public static T Require<T>(string resource, Func<T?> load)
        where T : class
    {
        int refused = Assets.Refused.Count;
        return load() ?? throw Content(Assets.Refused.Count > refused ? Assets.Refused[refused].File : resource);
    }

    /// <summary>A built table holds a key twice.</summary>
    public static StartupException Repeated(string resource, object key) =>
        new($"The game's file \"{resource}\" holds {key} twice. {Mends}");
}
