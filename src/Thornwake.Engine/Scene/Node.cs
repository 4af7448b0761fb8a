namespace Thornwake.Engine;

/// <summary>A named place in the scene tree that carries components.</summary>
public sealed partial class Node : SceneObject
{
    private readonly List<Node> children = [];

    // Set on the top node of a tree that is kept out of the scene.
    private bool isTemplate;

    /// <summary>Creates an active node under a parent, or at the top of the scene.</summary>
    public Node(string name, Node? parent = null)
        : this(name, parent, isTemplate: false)
    {
    }

    private Node(string name, Node? parent, bool isTemplate)
    {
        Name = name;
        Parent = parent;
        this.isTemplate = isTemplate;
        Siblings?.Add(this);
        IsActiveInScene = ShouldBeActive;
    }

    public string Name { get; set; }

    /// <summary>A label that <see cref="Scene.FindByTag"/> looks for.</summary>
    public string? Tag { get; set; }

    /// <summary>The layer that drawing and ray casts filter by.</summary>
    public int Layer { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>In drawing order. Walk it by index on hot paths, and copy it if the walk may change it.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>The node's own switch; see also <see cref="IsActiveInScene"/>.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActive();
        }
    } = true;

    /// <summary>Whether the node and all its ancestors are active, and in the scene rather than in a template.</summary>
    public bool IsActiveInScene { get; private set; }

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
            {
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            }
        }
    }

    /// <summary>The names from the top of the tree down to this node.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    private List<Node>? Siblings => Parent?.children ?? (isTemplate ? null : Scene.RootList);

    private bool ShouldBeActive => Active && !IsDestroyed && (Parent?.IsActiveInScene ?? !isTemplate);

    /// <summary>Creates the top of a tree that stays out of the scene: nothing on it runs until it is cloned.</summary>
    public static Node CreateTemplate(string name) => new(name, null, isTemplate: true);

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Makes this the last child of a parent, or a root of the scene.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (IsDestroyed || (parent == Parent && !isTemplate))
        {
            return;
        }

        if (parent is not null && (parent.IsDestroyed || parent.IsWithin(this)))
        {
            throw new InvalidOperationException($"'{Path}' cannot be placed under '{parent.Path}'.");
        }

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Siblings?.Remove(this);
        Parent = parent;
        isTemplate = false;
        Siblings!.Add(this);
        InvalidatePose();

        Rect?.OnReparented(keepSize: keepWorldPose);
        if (keepWorldPose)
        {
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        }

        RefreshActive();
    }

    /// <summary>Whether this is the given node or one of its descendants.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The descendant at a '/'-separated path, active or not; an empty path is this node.</summary>
    public Node? Find(ReadOnlySpan<char> path) => Find(path, activeOnly: false);

    /// <summary>The descendant at a path that the template is known to have.</summary>
    public Node Child(string path) =>
        Find(path) ?? throw new InvalidOperationException($"'{Path}' has no child '{path}'.");

    /// <summary>This node and all below it, depth first.</summary>
    public IEnumerable<Node> Tree() => children.SelectMany(child => child.Tree()).Prepend(this);

    /// <summary>Hides all children at once and destroys them at the end of the frame.</summary>
    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
        {
            child.Active = false;
            child.SetParent(null, keepWorldPose: false);
            child.Destroy();
        }
    }

    public override string ToString() => Path;

    internal Node? Find(ReadOnlySpan<char> path, bool activeOnly)
    {
        if (path.IsEmpty)
        {
            return this;
        }

        foreach (var child in children)
        {
            if (child.Match(path, activeOnly) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Follows a path whose first name is this node's.</summary>
    internal Node? Match(ReadOnlySpan<char> path, bool activeOnly)
    {
        int slash = path.IndexOf('/');
        var (name, rest) = slash < 0 ? (.., ..0) : (..slash, (slash + 1)..);
        return path[name].SequenceEqual(Name) && (Active || !activeOnly) ? Find(path[rest], activeOnly) : null;
    }

    private protected override void TearDown()
    {
        RefreshActive();
        foreach (var component in components.ToArray())
        {
            component.DestroyNow();
        }

        foreach (var child in children.ToArray())
        {
            child.DestroyNow();
        }

        Siblings?.Remove(this);
    }

    // The whole tree changes state before any step runs, so an enable step sees its descendants active.
    private void RefreshActive()
    {
        if (IsActiveInScene != ShouldBeActive)
        {
            SpreadActive();
            RefreshComponents();
        }
    }

    private void SpreadActive()
    {
        IsActiveInScene = ShouldBeActive;
        foreach (var child in children)
        {
            child.SpreadActive();
        }
    }

    // By index, because enable and disable steps may add and remove.
    private void RefreshComponents()
    {
        for (int i = 0; i < components.Count; i++)
        {
            components[i].Refresh();
        }

        for (int i = 0; i < children.Count; i++)
        {
            children[i].RefreshComponents();
        }
    }
}
