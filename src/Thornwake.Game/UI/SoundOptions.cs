/*
 * Each sound channel pairs a mute toggle with a volume slider, and BindVolume wires music and
 * effects alike. Bind reads the settings once to show them; after that the controls' Changed
 * handlers write into the same settings object.
 */
namespace Thornwake.Game;

/// <summary>Ties the controls for music, sounds and vibration to the stored settings.</summary>
public static class SoundOptions
{
    /// <summary>Shows the settings first, so that binding changes none of them.</summary>
    public static void Bind(Node controls)
    {
        var settings = gamemanager.Instance.localSettings;
        BindVolume(
            controls.Require<Toggle>(Parts.MusicMute), settings.bgmMute, muted => settings.bgmMute = muted,
            controls.Require<Slider>(Parts.MusicVolume), settings.bgmVolume, volume => settings.bgmVolume = volume);
        BindVolume(
            controls.Require<Toggle>(Parts.EffectsMute), settings.sfxMute, muted => settings.sfxMute = muted,
            controls.Require<Slider>(Parts.EffectsVolume), settings.sfxVolume, volume => settings.sfxVolume = volume);

        var vibrationOff = controls.Require<Toggle>(Parts.VibrationOff);
        // The toggle is the setting's opposite: vibrate true shows it off, and switching it on
        // stores false.
        vibrationOff.Show(!settings.vibrate);
        vibrationOff.Changed = off => settings.vibrate = !off;
    }

    private static void BindVolume(
        Toggle mute, bool isMuted, Action<bool> storeMute, Slider slider, float volume, Action<float> storeVolume)
    {
        mute.Show(isMuted);
        slider.Show(volume);
        mute.Changed = muted =>
        {
            ButtonFeedback.Give();
            storeMute(muted);
        };
        slider.Changed = value =>
        {
            // Moving the slider also unmutes the channel, in the settings and on the toggle alike,
            // so that the two agree.
            storeMute(false);
            mute.IsOn = false;
            storeVolume(value);
        };
    }

    /// <summary>
    /// Paths below the node given to Bind; Require looks the controls up by them, so they have to
    /// match that node's children.
    /// </summary>
    [TemplateParts(uiUtil.uiprefabPath + "Popup/OptionPopup", "Window")]
    private static class Parts
    {
        public const string MusicMute = "Bgm/On";
        public const string MusicVolume = "Bgm/Slider";
        public const string EffectsMute = "Sfx/On";
        public const string EffectsVolume = "Sfx/Slider";
        public const string VibrationOff = "Vibrate";
    }
}
