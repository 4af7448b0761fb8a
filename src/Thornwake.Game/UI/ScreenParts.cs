namespace Thornwake.Game;

/// <summary>Fills and binds the parts of a screen by their paths.</summary>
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

    /// <summary>Makes an action all that switching on the toggle at a path does.</summary>
    public static Toggle OnChosen(this Node screen, string path, Action? action)
    {
        var toggle = screen.Require<Toggle>(path);
        toggle.Changed = isOn => (isOn ? action : null)?.Invoke();
        return toggle;
    }

    /// <summary>Attaches a clip player that knows the given clips.</summary>
    public static T AddPlayer<T>(this Node node, params ReadOnlySpan<string> clips)
        where T : AnimationPlayer, new()
    {
        var player = node.Add<T>();
        player.LoadClips(clips);
        return player;
    }
}
