namespace Thornwake.Platform;

/// <summary>The window to open; its size is in logical pixels.</summary>
public sealed record WindowOptions(string Title, int Width = Viewport.PortraitWidth, int Height = Viewport.PortraitHeight)
{
    /// <summary>Whether the picture keeps its logical size and gets bars, rather than growing with the window.</summary>
    public bool KeepsShape { get; init; } = true;

    /// <summary>Whether frames wait for their turn; a benchmark's do not.</summary>
    public bool IsPaced { get; init; } = true;

    /// <summary>The resource path of the icon's sprite.</summary>
    public string? Icon { get; init; }
}
