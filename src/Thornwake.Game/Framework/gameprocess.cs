namespace Thornwake.Game;

/// <summary>A mode of the game: the manager holds one at a time and steps it every frame.</summary>
public class gameprocess
{
    /// <summary>While set, the loading screen shows and <see cref="loadingupdate"/> runs in place of the update.</summary>
    public bool isLoading
    {
        get;
        set
        {
            field = value;
            var screen = gamemanager.Instance.uiroot.Child(MainScene.Parts.LoadingScreen);
            screen.Active = value;
            screen.MoveToFront();
        }
    }

    public virtual void init() => isLoading = true;

    public virtual void loadingupdate() => isLoading = false;

    public virtual void fixedupdate()
    {
    }

    /// <param name="delta">The capped real-time step, in seconds.</param>
    public virtual void update(float delta)
    {
    }

    public virtual void release()
    {
    }

    /// <summary>The account has changed.</summary>
    public virtual void Refresh()
    {
    }
}
