namespace Thornwake.Game;

/// <summary>Animates and closes windows.</summary>
public static class Windows
{
    /// <summary>Removes a node from sight and reach at once.</summary>
    /// <returns>Null, for the field that held it.</returns>
    public static Node? Dismiss(this Node? node)
    {
        node.OrNull()?.Active = false;
        node?.Destroy();
        return null;
    }

    /// <summary>Lets a popup ease out of view.</summary>
    /// <returns>Null, for the field that held it.</returns>
    public static Node? FadeAway(this Node? window)
    {
        PopupEase.Dismiss(window);
        return null;
    }

    /// <summary>Plays a clip on a player of its own.</summary>
    public static void PlayClip(this Node node, string clip) => node.AddPlayer<AnimationPlayer>(clip).PlayAtOnce(clip);
}
