namespace Thornwake.Game;

/// <summary>Anything on the field that is neither an actor nor a shot; it stays in the cell where it was placed.</summary>
public class ingameobject
{
    public enum Status
    {
        Appear,
        Idle,
        Pickup,
    }

    /// <summary>The variety within its kind, such as a crystal's colour.</summary>
    public int id { get; protected set; }

    public Status status { get; protected set; }

    /// <summary>How far it has appeared; a hop lands at 1.</summary>
    public float appearTime { get; set; }

    public Vector3 position { get; protected set; }

    /// <summary>Finished with; its cell drops it.</summary>
    public bool beRelease { get; private set; }

    /// <summary>It can be collected.</summary>
    public bool checkVisible { get; protected set; }

    public List<TEdgeSegment> edgeSegments { get; } = [];

    /// <summary>The ground that its position and its walls cover.</summary>
    public Rect ABB { get; private set; }

    /// <summary>It has walls, or will have.</summary>
    public virtual bool IsWall => false;

    protected static ingamemanager Battle => ingamemanager.Instance;

    protected static UnitManager Units => Battle.unitmanager;

    /// <summary>Seconds into its clip, or since it was collected.</summary>
    protected float time { get; set; }

    private ItemFlag? itemFlag { get; set; }

    /// <summary>Places it in the grid as new.</summary>
    public virtual void init(Vector3 position)
    {
        (this.position, beRelease) = (position, false);
        (status, appearTime, time, checkVisible) = (Status.Appear, 0f, 0f, false);
        Units.InsertIngameObject(this);
        GenABB();
    }

    /// <summary>The frame step, which also draws it.</summary>
    public virtual void process(float delta)
    {
    }

    /// <summary>An actor has come within reach.</summary>
    public virtual void OnGet(Actor actor)
    {
    }

    public virtual void Release()
    {
        RemoveMarker();
        beRelease = true;
    }

    /// <summary>Slides it along the ground, as a whirlwind does.</summary>
    public void Drag(Vector3 offset) => position += offset;

    public void GenABB()
    {
        var (min, max) = (position.XZ(), position.XZ());
        foreach (var edge in edgeSegments)
        {
            if (edge is TLine { Line: var line })
            {
                min = Vector2.Min(min, Vector2.Min(line.Origin, line.End));
                max = Vector2.Max(max, Vector2.Max(line.Origin, line.End));
            }
        }

        ABB = Rect.Between(min, max);
    }

    /// <summary>Keeps a marker on the HUD that leads to it.</summary>
    protected void ShowMarker(string icon, float delta)
    {
        itemFlag ??= new ItemFlag(position, datamanager.ablityIcons.GetValueOrDefault(icon));
        itemFlag.position = position;
        itemFlag.update(delta);
    }

    protected void RemoveMarker()
    {
        itemFlag?.Release();
        itemFlag = null;
    }

    /// <summary>Puts walls that face outward on the sides of a box around it.</summary>
    /// <param name="isOpen">Whether to leave out the side toward a step in x and z.</param>
    protected void Enclose(Vector2 halfSize, Func<int, int, bool>? isOpen = null)
    {
        edgeSegments.Clear();
        foreach (var (x, z) in (ReadOnlySpan<(int, int)>)[(0, -1), (0, 1), (-1, 0), (1, 0)])
        {
            if (isOpen?.Invoke(x, z) != true)
            {
                var middle = position + (new Vector2(x, z) * halfSize).OnGround();
                var along = (new Vector2(z, -x) * halfSize).OnGround();
                edgeSegments.Add(new TLine(middle - along, middle + along));
            }
        }

        GenABB();
    }
}
