using System.Globalization;

namespace Thornwake.Game;

/// <summary>Short haptic pulses, where the device has a motor and the player wants them.</summary>
public static class Vibration
{
    private const int StrongestAmplitude = 255;
    private const int FirstVersionWithAmplitude = 26;

    /// <summary>The strength of the next pulse, 1 to 255.</summary>
    [PerRun(StrongestAmplitude)] public static int defaultAmplitude = StrongestAmplitude;

    [PerRun] private static IHaptics? vibrator;

    [field: PerRun]
    public static bool initialized { get; private set; }

    /// <summary>The Android API level; 0 on other systems.</summary>
    public static int AndroidVersion =>
        Host.Current.Devices.Haptics.SystemDescription.Split("API-", 2) is [_, { Length: >= 2 } rest] &&
        int.TryParse(rest.AsSpan(0, 2), CultureInfo.InvariantCulture, out int level)
            ? level
            : 0;

    public static void Init()
    {
        if (!initialized)
        {
            vibrator = Host.Current.Devices.Haptics is { IsPresent: true } motor ? motor : null;
            initialized = true;
        }
    }

    public static void VibrateAndroid(long milliseconds)
    {
        if (gamemanager.Instance.localSettings.vibrate)
        {
            defaultAmplitude = Math.Clamp(defaultAmplitude, 1, StrongestAmplitude);
            vibrator?.Pulse(milliseconds, AndroidVersion >= FirstVersionWithAmplitude ? defaultAmplitude : null);
        }
    }

    public static void VibratePeek()
    {
        if (vibrator is not null)
        {
            VibrateAndroid(100);
        }
    }

    /// <summary>Sets the strength, then pulses.</summary>
    public static void Pulse(int amplitude, long milliseconds)
    {
        defaultAmplitude = amplitude;
        VibrateAndroid(milliseconds);
    }
}
