using static SOTable.CharacterInfo;

namespace Thornwake.Game;

public partial class Actor
{
    public const string ActionFolder = "Actions/";

    private readonly List<MetaActionConatiner> running = new(capacity: 2);

    /// <summary>The file of each action that is a timeline; any other name is a plain clip.</summary>
    public Dictionary<string, string> actionData { get; } = [];

    public IReadOnlyList<MetaActionConatiner> metaactions => running;

    /// <summary>What the next PlayNextAnimation step plays.</summary>
    public string? nextPlayAnimation { get; set; }

    /// <summary>Makes sure that an action file is in the battle's cache.</summary>
    public static bool loadMetaAction(string filename)
    {
        if (Battle.actionContainers.ContainsKey(filename))
        {
            return true;
        }

        if (Assets.LoadJson<characterSOcontainer>(ActionFolder + filename) is not { } asset)
        {
            Log.Error($"Load Fail MetAction:{filename}");
            return false;
        }

        Battle.actionContainers[filename] = asset;
        return true;
    }

    /// <summary>Reads a character's actions and figure ahead of its first appearance.</summary>
    public static void Preload(int characterID)
    {
        if (datamanager.characters.GetCharacterInfo(characterID) is { RenderType: eRenderType.Sequence } record)
        {
            Array.ForEach(record.Actions, action => loadMetaAction(ActionFile(record, action)));
            Battle.CloneAnimation(record.FileName);
        }
    }

    /// <summary>Starts a timeline beside those that run.</summary>
    /// <param name="callback">Sees the new container before its first step.</param>
    public virtual MetaActionConatiner? playMetaAction(string action, Action<MetaActionConatiner>? callback = null)
    {
        string file = actionData[action];
        if (!Battle.actionContainers.TryGetValue(file, out var asset))
        {
            Log.Error($"Not Found Meta action:{file}");
            loadMetaAction(file);
            return null;
        }

        nextPlayAnimation = null;
        var container = MetaActionConatiner.GetInstance(action, asset);
        callback?.Invoke(container);
        processMetaAction(container, 0f);
        running.Add(container);
        return container;
    }

    /// <summary>Plays a timeline, from its start if it runs already, or else shows the clip of that name.</summary>
    public MetaActionConatiner? setAction(string action, Action<MetaActionConatiner>? callback = null)
    {
        if (FindAction(action) is { } container)
        {
            container.Reset();
            processMetaAction(container, 0f);
            return container;
        }

        if (actionData.ContainsKey(action))
        {
            return playMetaAction(action, callback);
        }

        _Anim?.setClipname(action);
        _Anim?.setTime(0f);
        return null;
    }

    /// <summary>Stops every timeline, then plays an action.</summary>
    public MetaActionConatiner? setActionOnlyOne(string action, Action<MetaActionConatiner>? callback = null)
    {
        ReleaseActions();
        return setAction(action, callback);
    }

    /// <summary>Whether the timeline of that name is listed, ended or not, or the clip of that name shows.</summary>
    public bool isAction(string action) => FindAction(action) is not null || IsPlainClip(action, _Anim?.clipname);

    /// <summary>Like <see cref="isAction"/>, but not for an ended timeline; a layered figure goes by its legs.</summary>
    public bool isActionOrEnd(string action) => FindAction(action) is { } container
        ? !container._metaactionEnd
        : IsPlainClip(action, Layered is { } figure ? figure.animations[LegsLayer]?.currentclip : _Anim?.clipname);

    public bool IsEndMetaAction(string action) => FindAction(action)?._metaactionEnd ?? true;

    /// <summary>Seconds into a timeline; -1 when it has ended or does not run.</summary>
    public float GetMetaActionTime(string action) => FindAction(action)?._metaactiontime ?? -1f;

    public void RemoveAction(string action)
    {
        if (FindAction(action) is { } container)
        {
            container.Release();
            running.Remove(container);
        }
    }

    /// <summary>Starts an action unless it plays.</summary>
    protected void KeepAction(string action)
    {
        if (!isAction(action))
        {
            setAction(action);
        }
    }

    private void RegisterAction(string action, string file)
    {
        actionData[action] = file;
        loadMetaAction(file);
    }

    private bool IsPlainClip(string action, string? shown) => shown == action && !actionData.ContainsKey(action);

    private MetaActionConatiner? FindAction(string action)
    {
        foreach (var container in running)
        {
            if (container.currentMetaaction == action)
            {
                return container;
            }
        }

        return null;
    }

    private void ProcessActions(float delta)
    {
        DropEndedActions();

        // An event may start or stop actions, so the list can be shorter than it was.
        for (int i = running.Count - 1; i >= 0; i = Math.Min(i, running.Count) - 1)
        {
            processMetaAction(running[i], delta);
        }
    }

    private void DropEndedActions()
    {
        for (int i = running.Count - 1; i >= 0; i--)
        {
            if (running[i]._metaactionEnd)
            {
                running[i].Release();
                running.RemoveAt(i);
            }
        }
    }

    private void ReleaseActions()
    {
        foreach (var container in running)
        {
            container.Release();
        }

        running.Clear();
    }

    private static string ActionFile(SOTable.CharacterInfo record, string action) => $"{record.FileName}/{action}";
}
