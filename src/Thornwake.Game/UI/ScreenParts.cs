namespace Thornwake.Game;

/// <summary>Fills and binds the parts of a screen by their paths. A handler replaces the part's earlier ones.</summary>
public static class ScreenParts
{
    public static Label SetText(this Node screen, string path, string text)
    {
        var label = screen.Require<Label>(path);
        label.Text = text;
        return label;
    }

    public static void SetShown(this Node screen, string path, bool shown) => screen.Child(path).Active = shown;

    public static void SetColor(this Node screen, string path, Color color) => screen.Require<Widget>(path).Color = color;

    public static void SetFill(this Node screen, string path, float fill) => screen.Require<Image>(path).Fill = fill;

    /// <summary>Binds a button, with the feedback.</summary>
    public static Button OnTap(this Node screen, string path, Action action) =>
        screen.OnQuietTap(path, ButtonFeedback + action);

    public static Button OnQuietTap(this Node screen, string path, Action? action)
    {
        var button = screen.Require<Button>(path);
        button.Clicked = action;
        return button;
    }

    /// <summary>Binds the switching on of a toggle.</summary>
    public static Toggle OnChosen(this Node screen, string path, Action? action)
    {
        var toggle = screen.Require<Toggle>(path);
        toggle.Changed = isOn => (isOn ? action : null)?.Invoke();
        return toggle;
    }

    /// <summary>The pulse and the sound of a pressed button.</summary>
    public static void ButtonFeedback() => Feedback(UiSounds.Button);

    public static void Feedback(string sound, int amplitude = 20)
    {
        Vibration.Pulse(amplitude, milliseconds: 250);
        gamemanager.Instance.PlayOneShot(sound);
    }
}
