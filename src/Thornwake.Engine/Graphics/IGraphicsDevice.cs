namespace Thornwake.Engine;

/// <summary>Turns frames into pictures.</summary>
public interface IGraphicsDevice
{
    /// <summary>Whether it wants frames at present; while it does not, none are put together.</summary>
    bool IsWatched { get; }

    /// <summary>Draws a frame, which is valid only during the call.</summary>
    void Render(Frame frame);
}
