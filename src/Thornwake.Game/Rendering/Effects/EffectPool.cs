namespace Thornwake.Game;

/// <summary>Keeps the instances of effect and pop-up templates for reuse, and takes them back after a time.</summary>
public sealed class EffectPool : Component
{
    public const string EffectFolder = "fx/";

    private const string InterfaceFolder = "ui/prefabs/";

    private readonly Dictionary<string, TemplatePool> Pool = [];
    private readonly List<TimedReturn> returns = [];

    [field: PerRun]
    public static EffectPool msInstance { get; private set; } = null!;

    public static EffectPool Instance => msInstance;

    /// <summary>The instances that wait to be used again.</summary>
    public IEnumerable<Node> IdleInstances => Pool.Values.SelectMany(pool => pool.Idle);

    /// <summary>The template itself, not an instance.</summary>
    public static Node? GetProjectileObject(string filename) => Templates.Load(EffectFolder + filename);

    /// <summary>An effect for the caller to place.</summary>
    /// <param name="destorytime">When above 0, the seconds after which it comes back by itself.</param>
    public Node? GetPrefab(string? filename, float destorytime = 0f) =>
        string.IsNullOrEmpty(filename) ? null : Lend(filename, PoolOf(filename, EffectFolder).Take(), destorytime);

    /// <summary>Shows an effect at a place for some seconds.</summary>
    public Node? Show(string? filename, Vector3 position, float seconds)
    {
        var instance = GetPrefab(filename, seconds);
        instance?.Position = position;
        return instance;
    }

    /// <summary>An interface element on the origin of a parent.</summary>
    public Node? GetUIPrefab(string filename, Node? parent, float destorytime = 0f)
    {
        var pool = PoolOf(filename, InterfaceFolder);
        var element = pool.Take();
        if (element is null)
        {
            LogMissing(filename);
            pool.Clear();
            element = pool.Take();
        }

        return Lend(filename, Place(element, parent), destorytime);
    }

    /// <summary>An interface element under the active node of a name, or under the UI root for no name.</summary>
    public Node? GetUIPrefab(string filename, string? parentName, float destorytime = 0f)
    {
        var parent = string.IsNullOrEmpty(parentName) ? gamemanager.Instance.uiroot : Scene.Find(parentName);
        return parent is null
            ? null
            : Lend(filename, Place(PoolOf(filename, InterfaceFolder).Take(), parent), destorytime);
    }

    /// <summary>Takes an instance back, at once or after some seconds; one that is switched off is back already.</summary>
    public void ReleasePrefab(string filename, Node? obj, float time = 0f)
    {
        if (!obj.IsAlive() || !obj.Active)
        {
            return;
        }

        if (time > 0f)
        {
            var lease = obj.GetOrAdd<PoolLease>();
            returns.Add(new(filename, lease, lease.Number, Clock.Time + time));
        }
        else if (Pool.TryGetValue(filename, out var pool))
        {
            pool.Release(obj);
        }
        else
        {
            LogMissing(filename);
        }
    }

    internal static void LogMissing(string filename) => Log.Error($"Not Found Prefab:{filename}");

    protected override void OnEnable() => msInstance = msInstance.OrNull() ?? this;

    protected override void OnLateUpdate()
    {
        int kept = 0;
        for (int i = 0; i < returns.Count; i++)
        {
            var entry = returns[i];
            if (entry.Due > Clock.Time)
            {
                returns[kept++] = entry;
            }
            else if (entry.Lease.Number == entry.Number)
            {
                ReleasePrefab(entry.Name, entry.Lease.Node);
            }
        }

        returns.RemoveRange(kept, returns.Count - kept);
    }

    private static Node? Place(Node? element, Node? parent)
    {
        element?.SetParent(parent, keepWorldPose: false);
        element?.ResetPose();
        return element;
    }

    private TemplatePool PoolOf(string filename, string folder)
    {
        if (!Pool.TryGetValue(filename, out var pool))
        {
            Pool[filename] = pool = new TemplatePool(folder, filename);
        }

        return pool;
    }

    private Node? Lend(string filename, Node? instance, float seconds)
    {
        if (seconds > 0f)
        {
            ReleasePrefab(filename, instance, seconds);
        }

        return instance;
    }

    /// <param name="Number">The use of the instance that started the timer; it means nothing to a later one.</param>
    private readonly record struct TimedReturn(string Name, PoolLease Lease, int Number, double Due);
}
