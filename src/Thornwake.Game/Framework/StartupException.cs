namespace Thornwake.Game;

/// <summary>The game cannot start; the message tells the player why.</summary>
public sealed class StartupException(string message) : Exception(message);
