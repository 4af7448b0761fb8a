namespace Thornwake.Engine;

/// <summary>Plays one clip at a time into the mixer.</summary>
/// <remarks>Whether it plays follows the real clock, not the device, so the game acts the same without one.</remarks>
public sealed class SoundSource : Component
{
    private const float LowestPitch = 0.01f;

    private readonly Voice voice = new();
    private double endTime = double.NegativeInfinity;
    private double secondsLeft;
    private float attenuation = 1f;

    /// <summary>Heard from the next <see cref="Play"/> on, like the group, the pitch and looping.</summary>
    public SoundClip? Clip { get; set; }

    public MixerGroup? Group { get; set; }

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Beyond this distance from the listener, a sound fades with distance.</summary>
    public float FullVolumeDistance { get; set; } = float.PositiveInfinity;

    public float Volume
    {
        get;
        set
        {
            field = value;
            lock (Output.Gate)
            {
                voice.Gain = value * attenuation;
            }
        }
    } = 1f;

    public bool IsPlaying => !IsPaused && Clock.RealTime < endTime;

    public bool IsPaused { get; private set; }

    /// <summary>Plays the clip from its start; without a clip this stops.</summary>
    public void Play()
    {
        if (Clip is null)
        {
            Stop();
            return;
        }

        float pitch = MathF.Max(Pitch, LowestPitch);
        attenuation = MathF.Min(1f, FullVolumeDistance / Vector3.Distance(Node.Position, Listener));
        IsPaused = false;
        endTime = Loop ? double.PositiveInfinity : Clock.RealTime + Clip.Length / pitch;
        lock (Output.Gate)
        {
            voice.Gain = Volume * attenuation;
            voice.Play(Clip, Group, pitch, Loop);
        }
    }

    public void Stop()
    {
        IsPaused = false;
        endTime = double.NegativeInfinity;
        SetSounding(false);
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            IsPaused = true;
            secondsLeft = endTime - Clock.RealTime;
            SetSounding(false);
        }
    }

    public void Resume()
    {
        if (IsPaused)
        {
            IsPaused = false;
            endTime = Clock.RealTime + secondsLeft;
            SetSounding(true);
        }
    }

    private static Mixer Output => Host.Current.Mixer;

    private static Vector3 Listener => Camera.Main?.Node.Position ?? Vector3.Zero;

    protected override void OnEnable() => Output.Add(voice);

    protected override void OnDisable()
    {
        Stop();
        Output.Remove(voice);
    }

    private void SetSounding(bool sounding)
    {
        lock (Output.Gate)
        {
            voice.Sounding = sounding;
        }
    }
}
