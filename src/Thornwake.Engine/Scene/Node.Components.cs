namespace Thornwake.Engine;

public sealed partial class Node
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>The node's UI rectangle, if it has one.</summary>
    public UiRect? Rect { get; private set; }

    /// <summary>Attaches a new component; on an active node its enable step runs at once.</summary>
    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <inheritdoc cref="Add{T}()"/>
    public T Add<T>(T component)
        where T : Component
    {
        component.Node = this;
        components.Add(component);
        if (component is UiRect rect)
        {
            Rect = rect;
            rect.Arrange();
        }

        component.Refresh();
        return component;
    }

    /// <summary>The first component of a class or interface.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>A component that the template is known to have, on the descendant at a path or on this node.</summary>
    public T Require<T>(string path = "")
        where T : class =>
        Child(path).Get<T>() ?? throw new InvalidOperationException($"'{Child(path).Path}' has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first such component on this node or its nearest ancestor that has one.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Every such component on this node and its descendants, depth first.</summary>
    public List<T> GetInTree<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        CollectInTree(found, includeInactive);
        return found;
    }

    /// <summary>Like <see cref="GetInTree"/>, appending to a list that the caller reuses.</summary>
    public void CollectInTree<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in children)
        {
            if (child.Active || includeInactive)
            {
                child.CollectInTree(found, includeInactive);
            }
        }
    }

    internal void Remove(Component component)
    {
        components.Remove(component);
        if (component == Rect && !IsDestroyed)
        {
            Rect = null;
        }
    }
}
