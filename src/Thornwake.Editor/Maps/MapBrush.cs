namespace Thornwake.Editor;

/// <summary>One kind of thing that is put on a map, with its rows of the panel and its cursor.</summary>
internal abstract class MapBrush(MapTool tool, string name)
{
    private static readonly Direction[] Facings = [.. Enum.GetValues<Direction>().Where(facing => facing != Direction.All)];
    private static readonly string[] FacingNames =
        ["Down", "Down right", "Right", "Up right", "Up", "Up left", "Left", "Down left"];

    public string Name => name;

    public virtual bool HasLevels => false;

    /// <summary>False for things that are put down one click at a time.</summary>
    public virtual bool PaintsByDragging => false;

    public int Level => HasLevels ? tool.Level : 0;

    protected MapTool Tool => tool;

    protected World World => tool.World;

    /// <summary>A likeness of what would be painted, which follows the pointer.</summary>
    protected Node Ghost { get; } = new(name + "Ghost", tool.Node);

    protected Direction Facing { get; set; } = Direction.D;

    public abstract void AddRows(Panel panel);

    /// <returns>Whether the map changed.</returns>
    public abstract bool Paint(Vector3 place);

    /// <inheritdoc cref="Paint"/>
    public abstract bool Erase(Vector3 place);

    /// <summary>Takes its settings from what is at a place.</summary>
    public virtual void Pick(Vector3 place)
    {
    }

    public virtual void OnNewMap()
    {
    }

    public virtual bool Reaches(Vector3 place) => CellAt(place) is var (x, y, z) && World.Contains(x, y, z);

    /// <summary>Shows the cursor for this frame; null hides it.</summary>
    public void Hover(Vector3? place, bool isPainting)
    {
        bool reaches = place is not null && Reaches(place.Value);
        Ghost.Active = reaches && isPainting;
        if (reaches)
        {
            DrawCursor(place!.Value);
        }
    }

    protected static void Outline(Vector3 centre, float columns, float rows) =>
        Guides.Rectangle(centre, new Vector2(TileGrid.Width * columns, TileGrid.Depth * rows) / 2f, Inks.Gold);

    /// <summary>Does something to a list, and says whether that changed its length.</summary>
    protected static bool Resizes<T>(IReadOnlyList<T> list, Action change)
    {
        int before = list.Count;
        change();
        return list.Count != before;
    }

    /// <summary>Each different id once, by how often it comes.</summary>
    protected static IEnumerable<long> Commonest(IEnumerable<long> ids) =>
        ids.CountBy(id => id).OrderByDescending(count => count.Value).Select(count => count.Key);

    protected Point3 CellAt(Vector3 place) => World.getTilePoint3(place);

    protected virtual void DrawCursor(Vector3 place) => Outline(World.getTilePositionCenter(CellAt(place)), 1f, 1f);

    protected void AddFacingRow(Panel panel) => panel.Stepper(
        "Facing", Facings, () => Facing, facing => Facing = facing,
        facing => FacingNames.ElementAtOrDefault(Array.IndexOf(Facings, facing)) ?? "None");
}
