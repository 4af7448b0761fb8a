namespace Thornwake.Engine;

/// <summary>The one tree of nodes, and the per-frame steps of its components.</summary>
public static class Scene
{
    [PerRun] internal static readonly List<Node> RootList = [];

    [PerRun] private static readonly List<Component> enlisted = [];
    [PerRun] private static readonly List<Component> updates = [];
    [PerRun] private static readonly List<Component> lateUpdates = [];
    [PerRun] private static readonly List<(SceneObject Item, double Time)> doomed = [];

    public static IReadOnlyList<Node> Roots => RootList;

    /// <summary>Every node, active or not: each root followed by its tree.</summary>
    public static IEnumerable<Node> AllNodes() => RootList.SelectMany(root => root.Tree());

    /// <summary>The first active node with a name, or at the end of a '/'-separated path that starts anywhere.</summary>
    public static Node? Find(ReadOnlySpan<char> path) => Search(RootList, path.TrimStart('/'));

    public static Node? FindByTag(string tag) =>
        AllNodes().FirstOrDefault(node => node.IsActiveInScene && node.Tag == tag);

    /// <summary>Appends every such component of the active nodes.</summary>
    public static void Collect<T>(List<T> found)
        where T : class
    {
        foreach (var root in RootList)
        {
            if (root.Active)
            {
                root.CollectInTree(found);
            }
        }
    }

    internal static void Enlist(Component component) => enlisted.Add(component);

    internal static void Doom(SceneObject item, float delay) => doomed.Add((item, Clock.Time + delay));

    internal static void Update()
    {
        StartEnlisted();
        Run(updates, FrameSteps.Update);

        // What the updates created is ready before it is first drawn.
        StartEnlisted();
        Run(lateUpdates, FrameSteps.LateUpdate);
    }

    internal static void DestroyDoomed()
    {
        int kept = 0;
        for (int i = 0; i < doomed.Count; i++)
        {
            var (item, time) = doomed[i];
            if (time <= Clock.Time)
            {
                item.DestroyNow();
            }
            else if (!item.IsDestroyed)
            {
                doomed[kept++] = (item, time);
            }
        }

        doomed.RemoveRange(kept, doomed.Count - kept);
    }

    internal static void DestroyAll()
    {
        foreach (var root in RootList.ToArray())
        {
            root.DestroyNow();
        }
    }

    // Each level is tried before the ones below it, so a layer wins over a namesake inside a screen beside it.
    private static Node? Search(IReadOnlyList<Node> nodes, ReadOnlySpan<char> path)
    {
        for (int i = 0; i < nodes.Count; i++)
        {
            if (nodes[i].Match(path, activeOnly: true) is { } found)
            {
                return found;
            }
        }

        for (int i = 0; i < nodes.Count; i++)
        {
            if (nodes[i].Active && Search(nodes[i].Children, path) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    // The step lists change only here and in their own walk, never from inside a component's step.
    private static void StartEnlisted()
    {
        for (int i = 0; i < enlisted.Count; i++)
        {
            var component = enlisted[i];
            if (!component.IsRunning)
            {
                continue;
            }

            if (!component.HasStarted)
            {
                component.HasStarted = true;
                component.OnStart();
            }

            var missing = ComponentKind.Of(component.GetType()).Steps & ~component.ListedFor;
            component.ListedFor |= missing;
            if ((missing & FrameSteps.Update) != 0)
            {
                InsertInOrder(updates, component);
            }

            if ((missing & FrameSteps.LateUpdate) != 0)
            {
                InsertInOrder(lateUpdates, component);
            }
        }

        enlisted.Clear();
    }

    private static void InsertInOrder(List<Component> list, Component component)
    {
        int index = list.Count;
        while (index > 0 && list[index - 1].UpdateOrder > component.UpdateOrder)
        {
            index--;
        }

        list.Insert(index, component);
    }

    private static void Run(List<Component> list, FrameSteps step)
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (!component.IsRunning)
            {
                component.ListedFor &= ~step;
                continue;
            }

            list[kept++] = component;
            if (step == FrameSteps.Update)
            {
                component.OnUpdate();
            }
            else
            {
                component.OnLateUpdate();
            }
        }

        list.RemoveRange(kept, list.Count - kept);
    }
}
