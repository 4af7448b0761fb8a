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
        if (window.OrNull()?.Get<PopupEase>() is { } ease)
        {
            ease.Close();
        }
        else
        {
            window?.Destroy();
        }

        return null;
    }

    /// <summary>Closes a popup that has clips of its own, with the one whose end destroys it.</summary>
    public static void PlayOutro(this Node window, string clip)
    {
        window.BlockTaps();
        window.Require<AnimationPlayer>().Play(clip);
    }

    /// <summary>Covers a window that is on its way out, so that its controls take no more taps.</summary>
    public static void BlockTaps(this Node window)
    {
        var cover = new Node("Closing", window);
        cover.Add<UiRect>().FillParent();
        cover.Add<Image>().HitTarget = true;
    }

    /// <summary>Plays a clip on a player of its own.</summary>
    public static void PlayClip(this Node node, string clip) => node.AddPlayer<AnimationPlayer>(clip).PlayAtOnce(clip);
}
