namespace Thornwake.Engine;

/// <summary>Everything the engine reaches outside itself; what is not set is a null device.</summary>
public sealed record Devices
{
    public IContentSource Content { get; init; } = new MemoryContent();

    public IRealTime Time { get; init; } = new ManualTime();

    public IInputDevice Input { get; init; } = new ScriptedInput();

    public IGraphicsDevice Graphics { get; init; } = new NullGraphics();
}
