namespace Thornwake.Game;

/// <summary>The buzz and the click with which nearly every control answers.</summary>
public static class ButtonFeedback
{
    private const int Amplitude = 20;
    private const int Milliseconds = 250;

    public static void Give() => Give(UiSounds.Button);

    public static void Give(string sound, int amplitude = Amplitude)
    {
        Vibration.Pulse(amplitude, Milliseconds);
        gamemanager.Instance.PlayOneShot(sound);
    }

    /// <summary>Makes the feedback and then an action all that the button at a path does.</summary>
    public static Button OnTap(this Node node, string path, Action action) => node.OnQuietTap(path, () =>
    {
        Give();
        action();
    });

    /// <summary>Makes an action, without the feedback, all that the button at a path does.</summary>
    public static Button OnQuietTap(this Node node, string path, Action? action)
    {
        var button = node.Require<Button>(path);
        button.Clicked = action;
        return button;
    }
}
