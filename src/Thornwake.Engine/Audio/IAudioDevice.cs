namespace Thornwake.Engine;

/// <summary>The sound output.</summary>
public interface IAudioDevice
{
    /// <summary>From now on pulls samples from <see cref="Mixer.Mix"/> as it needs them, on any thread.</summary>
    void Start(Mixer mixer);
}

/// <summary>An output that never asks for sound.</summary>
public sealed class NullAudio : IAudioDevice
{
    public void Start(Mixer mixer)
    {
    }
}
