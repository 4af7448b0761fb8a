namespace Thornwake.Platform;

/// <summary>The machine cannot show the window; the message is one line, meant for the player.</summary>
public sealed class DesktopException(string message) : Exception(message.ReplaceLineEndings(" "));
