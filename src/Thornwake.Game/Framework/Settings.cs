namespace Thornwake.Game;

/// <summary>The player's stored options; the audio ones are applied to the mixer as they change.</summary>
/// <remarks>Each reads as a value that the options can set, whatever the store holds.</remarks>
public sealed class Settings
{
    public const string MusicGroup = "BGMVolume";
    public const string EffectsGroup = "SFXVolume";

    private const float LowestVolume = 0.008f;
    private const float FullVolume = 1f;
    private const float MutedMusicDecibels = -167.7528f;
    private const float MutedEffectsDecibels = -251.6292f;

    private readonly Mixer mixer;

    public Settings(Mixer mixer)
    {
        this.mixer = mixer;
        ResetVolume();
        SetFlag("vibrate", vibrate);
    }

    /// <summary>Setting it makes the music audible without touching <see cref="bgmMute"/>.</summary>
    public float bgmVolume
    {
        get => Volume(Store.GetFloat("bgmVolume", FullVolume));
        set
        {
            Store.Set("bgmVolume", Volume(value));
            ApplyMusic(muted: false);
        }
    }

    /// <summary>Setting it makes effects audible without touching <see cref="sfxMute"/>.</summary>
    public float sfxVolume
    {
        get => Volume(Store.GetFloat("sfxVolume", FullVolume));
        set
        {
            Store.Set("sfxVolume", Volume(value));
            ApplyEffects(muted: false);
        }
    }

    public bool bgmMute
    {
        get => Store.GetInt("bgmMute") == 1;
        set
        {
            SetFlag("bgmMute", value);
            ApplyMusic(value);
        }
    }

    public bool sfxMute
    {
        get => Store.GetInt("sfxMute") == 1;
        set
        {
            SetFlag("sfxMute", value);
            ApplyEffects(value);
        }
    }

    public bool vibrate
    {
        get => Store.GetInt("vibrate", 1) == 1;
        set => SetFlag("vibrate", value);
    }

    /// <summary>Always one that the game offers, whatever the store holds.</summary>
    public SystemLanguage language
    {
        get => (SystemLanguage)Store.GetInt("language", -1) is var stored && gamemanager.supportLanguage.Contains(stored)
            ? stored
            : SystemLanguages.Device;
        set => Store.Set("language", (int)value);
    }

    internal static SettingsStore Store => Host.Current.Devices.Settings;

    /// <summary>Applies the stored volumes and mutes.</summary>
    public void ResetVolume()
    {
        (bgmVolume, sfxVolume) = (bgmVolume, sfxVolume);
        ApplyMusic(bgmMute);
        ApplyEffects(sfxMute);
    }

    /// <summary>Within the slider's reach and above the floor that keeps decibels finite; else the default.</summary>
    private static float Volume(float volume) =>
        float.IsFinite(volume) ? Math.Clamp(volume, LowestVolume, FullVolume) : FullVolume;

    private static void SetFlag(string key, bool value) => Store.Set(key, value ? 1 : 0);

    private void ApplyMusic(bool muted) =>
        mixer.Group(MusicGroup).Decibels = muted ? MutedMusicDecibels : 80f * MathF.Log10(bgmVolume);

    private void ApplyEffects(bool muted) =>
        mixer.Group(EffectsGroup).Decibels = muted ? MutedEffectsDecibels : 120f * MathF.Log10(1.5f * sfxVolume);
}
