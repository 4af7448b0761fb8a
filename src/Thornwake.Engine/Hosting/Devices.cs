namespace Thornwake.Engine;

/// <summary>Everything the engine reaches outside itself; what is not set is a null device.</summary>
public sealed record Devices
{
    public IContentSource Content { get; init; } = new MemoryContent();

    public IRealTime Time { get; init; } = new ManualTime();

    public IInputDevice Input { get; init; } = new ScriptedInput();

    public IGraphicsDevice Graphics { get; init; } = new NullGraphics();

    public IGlyphDevice Glyphs { get; init; } = new NullGlyphs();

    public IAudioDevice Audio { get; init; } = new NullAudio();

    public IHaptics Haptics { get; init; } = new NullHaptics();

    public IHttp Http { get; init; } = new NullHttp();

    public SettingsStore Settings { get; init; } = new();

    /// <summary>The two-letter code of the language that the player's system is set to.</summary>
    public string SystemLanguage { get; init; } = "en";
}
