namespace Thornwake.Engine;

/// <summary>Behaviour or data attached to a node; it runs while it is enabled and its node is active.</summary>
public abstract class Component : SceneObject
{
    private bool created;

    /// <summary>The node this is attached to; set before any step runs.</summary>
    public Node Node { get; internal set; } = null!;

    [Authored]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Between the enable step and the disable step.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>The step lists that hold this at present.</summary>
    internal FrameSteps ListedFor { get; set; }

    /// <summary>Lower orders update first; equal ones in the order they began to run.</summary>
    protected internal virtual int UpdateOrder => 0;

    /// <summary>Runs the enable or the disable step if one is due.</summary>
    internal void Refresh()
    {
        bool present = !IsDestroyed && Node is { IsActiveInScene: true };
        if (present && !created)
        {
            created = true;
            OnCreate();
            Refresh();
            return;
        }

        if (IsRunning == (present && Enabled))
        {
            return;
        }

        IsRunning = !IsRunning;
        if (IsRunning)
        {
            Scene.Enlist(this);
            (this as Renderer)?.Enlist();
            OnEnable();
        }
        else
        {
            OnDisable();
        }
    }

    /// <summary>Once, before the first update.</summary>
    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnUpdate()
    {
    }

    /// <summary>Every frame, after all updates.</summary>
    protected internal virtual void OnLateUpdate()
    {
    }

    /// <summary>The size or the pivot of the node's rectangle changed.</summary>
    protected internal virtual void OnResized()
    {
    }

    /// <summary>Once, when the node is first active with this on it.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Only follows <see cref="OnCreate"/>.</summary>
    protected virtual void OnDestroy()
    {
    }

    private protected sealed override void TearDown()
    {
        Refresh();
        if (created)
        {
            OnDestroy();
        }

        Node.Remove(this);
    }
}
