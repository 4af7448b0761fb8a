/*
 * Checks that player settings survive a restart, that bad stored values are replaced, and that
 * settings reach the mixer, the texts and the motor. Start puts the test's own store into the
 * devices, so games started one after another in a test share what was saved. The expected
 * decibels are 80 * log10(volume) for music and 120 * log10(1.5 * volume) for effects.
 */
namespace Thornwake.Tests;

public sealed class SettingsTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so nothing stored here passes from one case
    /// to another.
    /// </summary>
    private readonly SettingsStore store = new();

    /// <summary>
    /// Read from the current host's mixer, so a game must be running.
    /// </summary>
    private static float Music => Host.Current.Mixer.Group(Settings.MusicGroup).Decibels;

    private static float Effects => Host.Current.Mixer.Group(Settings.EffectsGroup).Decibels;

    [Fact]
    public void A_first_run_is_audible_and_a_stored_mute_holds_from_the_start_of_the_next()
    {
        // The block disposes the first game before the second one opens the same store.
        using (var game = Start())
        {
            var settings = game.Manager.localSettings;
            Assert.False(settings.bgmMute || settings.sfxMute);
            Assert.Equal(0f, Music);
            Assert.Equal(21.13f, Effects, 0.01f);

            settings.sfxVolume = 0f;
            settings.bgmVolume = 0.5f;
            settings.bgmMute = true;
        }

        using var next = Start();
        next.Step();
        // Mute and a volume of zero both act as volume 0.008, because the logarithm of zero has no
        // finite value: 80 * log10(0.008) = -167.75, and 120 * log10(0.012) = -230.5 for effects.
        Assert.Equal(-167.75f, Music, 0.01f);
        Assert.Equal(-230.5f, Effects, 0.01f);

        next.Manager.localSettings.bgmMute = false;
        // Muting kept the volume of 0.5, which returns as 80 * log10(0.5) = -24.08.
        Assert.Equal(-24.08f, Music, 0.01f);
    }

    /// <summary>
    /// Finite floats are clamped to 0.008 to 1, so 10 becomes 1 and -1 becomes 0.008. A number
    /// beyond the float range or a string falls back to 1, even when negative. A leading byte order
    /// mark does no harm.
    /// </summary>
    [Theory]
    [InlineData("""{"bgmVolume": 3e38, "sfxVolume": 3e38, "language": 23}""", 1f, 1f)]
    [InlineData("""{"bgmVolume": 10, "sfxVolume": -1, "language": 23}""", 1f, 0.008f)]
    [InlineData("""{"bgmVolume": 1e39, "sfxVolume": -1e300, "language": 23}""", 1f, 1f)]
    [InlineData("""{"bgmVolume": "NaN", "sfxVolume": "-Infinity", "language": 23}""", 1f, 1f)]
    [InlineData("\uFEFF{\"bgmVolume\": 0.5, \"sfxVolume\": 0.25, \"language\": 23}", 0.5f, 0.25f)]
    public void A_stored_volume_is_one_the_slider_can_set_and_the_rest_of_the_file_stands(
        string file, float music, float effects)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["settings.json"], file);
        using var game = new TestGame(configure: devices => devices with { Settings = new(folder["settings.json"]) });
        game.Step();

        var settings = game.Manager.localSettings;
        Assert.Equal(
            (music, effects, SystemLanguage.Korean), (settings.bgmVolume, settings.sfxVolume, settings.language));
        Assert.Equal(80f * MathF.Log10(music), Music, 0.01f);
        Assert.Equal(120f * MathF.Log10(1.5f * effects), Effects, 0.01f);
        // A bad value does not condemn the file, so no damaged copy is set aside.
        Assert.False(File.Exists(folder["settings.json.damaged"]));
    }

    [Theory]
    [InlineData("ko", null, SystemLanguage.Korean)]
    [InlineData("de", null, SystemLanguage.English)]
    [InlineData("ko", 10, SystemLanguage.English)]
    [InlineData("en", 105, SystemLanguage.English)]
    public void The_language_is_the_stored_one_or_the_device_s_if_offered(string device, int? stored, SystemLanguage language)
    {
        // NaN stands for having no usable stored language, which leaves the choice to the device.
        store.Set("language", stored ?? double.NaN);
        using var game = Start(devices => devices with { SystemLanguage = device });

        Assert.Equal(language, game.Manager.localSettings.language);
    }

    [Fact]
    public void Translating_twice_is_harmless_and_follows_a_change_of_language()
    {
        using var game = Start(devices => devices with
        {
            Content = new MemoryContent(devices.Content)
            {
                Files = { ["Table/i18n.json"] = """[{"English": "Play", "Korean": "시작"}]"""u8.ToArray() },
            },
        });
        game.Manager.localSettings.language = SystemLanguage.Korean;
        // The lookup ignores the trailing line break. Text that is already Korean stays as it is,
        // and an unknown text comes back without its line break.
        Assert.Equal(["시작", "시작", "Unknown"], ["Play\n".tr(), "시작".tr(), "Unknown\n".tr()]);

        game.Manager.localSettings.language = SystemLanguage.English;
        // The lookup also works backwards from Korean, so a label translated earlier can return to
        // English.
        Assert.Equal(["Play", "Play\n"], ["시작".tr(), "Play\n".tr()]);
    }

    /// <summary>
    /// Strength is held within 1 to 255. API 25 gets no amplitude, which prints as nothing after
    /// "at", and with vibration off the motor is not called, so Last stays null.
    /// </summary>
    [Theory]
    [InlineData("OS 10 / API-29", true, 300, "250 at 255")]
    [InlineData("OS 10 / API-29", true, 0, "250 at 1")]
    [InlineData("OS 7 / API-25", true, 20, "250 at ")]
    [InlineData("OS 10 / API-29", false, 20, null)]
    public void A_pulse_reaches_the_motor_as_the_system_and_the_player_allow(string system, bool on, int strength, string? pulse)
    {
        var motor = new Motor(system);
        using var game = Start(devices => devices with { Haptics = motor });
        game.Manager.localSettings.vibrate = on;

        Vibration.Pulse(strength, 250);

        Assert.Equal(pulse, motor.Last);
    }

    /// <summary>
    /// The store is set after the test's own changes, so these cannot replace it.
    /// </summary>
    private TestGame Start(Func<Devices, Devices>? configure = null) =>
        new(configure: devices => (configure?.Invoke(devices) ?? devices) with { Settings = store });

    private sealed record Motor(string SystemDescription) : IHaptics
    {
        public string? Last { get; private set; }

        public bool IsPresent => true;

        public void Pulse(long milliseconds, int? amplitude) => Last = $"{milliseconds} at {amplitude}";
    }
}
