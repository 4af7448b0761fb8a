namespace Thornwake.Game;

/// <summary>Holds every unit of a battle in a sparse grid, runs the cells in view, and answers who is where.</summary>
public sealed partial class UnitManager
{
    public const float containerWidth = 4f;
    public const float containerHeight = 4f;

    private readonly Dictionary<uint, UnitContainer> cells = [];
    private readonly Stack<UnitContainer> idleCells = [];
    private readonly List<UnitContainer> snapshot = [];

    // The units that change cell at the end of the frame.
    private readonly List<IUnitBase> updateUnitContainers = [];

    public Actor? player { get; set; }

    /// <summary>The cells that exist; copy them before doing anything that may drop loot.</summary>
    public IReadOnlyDictionary<uint, UnitContainer> unitCotainers => cells;

    /// <summary>Pickups that the magnet took out of the grid; they run wherever they are.</summary>
    public List<ingameobject> ingameobjects { get; } = [];

    /// <summary>The frame that is running has no step.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The grid is being cleared, so nothing new may enter it.</summary>
    public bool IsResetting { get; private set; }

    /// <summary>How many actors the last frame ran.</summary>
    public int ActorsRun { get; private set; }

    public static uint GetKey(short x, short y) => (uint)(x << 16 | (ushort)y);

    public static uint GetKey(Vector3 position) => GetKey(
        (short)Maths.FloorToInt(position.X / containerWidth), (short)Maths.FloorToInt(position.Z / containerHeight));

    /// <summary>The cell with a key, made if it is missing.</summary>
    public UnitContainer GetUnitContainer(uint key)
    {
        if (!cells.TryGetValue(key, out var cell))
        {
            cells[key] = cell = idleCells.TryPop(out var idle) ? idle : new UnitContainer(this);
            cell.Key = key;
        }

        return cell;
    }

    public UnitContainer GetUnitContainer(Vector3 position) => GetUnitContainer(GetKey(position));

    public UnitContainer GetUnitContainer(short x, short y) => GetUnitContainer(GetKey(x, y));

    /// <summary>The existing cells within half a cell of a point, column by column.</summary>
    public NearbyCells GetUnitContainerList(Vector3 position)
    {
        NearbyCells nearby = default;
        int column = FirstNearby(position.X, containerWidth);
        int row = FirstNearby(position.Z, containerHeight);
        for (int i = 0; i < 4; i++)
        {
            if (cells.TryGetValue(GetKey((short)(column + i / 2), (short)(row + i % 2)), out var cell))
            {
                nearby.Add(cell);
            }
        }

        return nearby;
    }

    /// <summary>A copy of every cell's actors, so that the caller may kill and spawn.</summary>
    public List<Actor> AllActors() => [.. cells.Values.SelectMany(cell => cell.actors)];

    /// <summary>A copy of every cell's field objects.</summary>
    public List<ingameobject> AllIngameObjects() => [.. cells.Values.SelectMany(cell => cell.ingameobjects)];

    /// <summary>Whether the camera sees the spot where an actor stands.</summary>
    public bool isContainScreen(Actor actor) => Camera.Main?.WorldToScreen(actor.position) is { } point &&
        point.X >= 0f && point.X <= Viewport.Width && point.Y >= 0f && point.Y <= Viewport.Height;

    public void InsertActor(Actor actor) =>
        File(actor, GetKey(actor.isProcessAlways && player is not null ? player.position : actor.position));

    public void InsertActorGroup(ActorGroup group) => GetUnitContainer(group.position).actorGroups.Add(group);

    public void InsertProjectile(projectile shot) => File(shot, GetKey(shot.position));

    public void InsertIngameObject(ingameobject item)
    {
        var cell = GetUnitContainer(item.position);
        cell.ingameobjects.Add(item);
        if (item.IsWall)
        {
            cell.walls.Add(item);
        }

        if (item is Fence fence)
        {
            fences.Add(fence);
        }
    }

    /// <summary>Queues a move to the cell that an actor now belongs in.</summary>
    public void UpdateUnitContainer(Actor actor) =>
        QueueMove(actor, actor.isProcessAlways && player is not null ? player.containerKey : GetKey(actor.position));

    /// <summary>Queues a move to the cell that a shot now belongs in; one outside the grid stays outside.</summary>
    public void UpdateUnitContainer(projectile shot)
    {
        if (shot.IsFiled)
        {
            QueueMove(shot, GetKey(shot.position));
        }
    }

    /// <summary>The frame step; with a step of 0 everything is drawn and nothing happens.</summary>
    public void ProcessActor(float delta)
    {
        (IsPaused, ActorsRun) = (delta == 0f, 0);

        // Deaths drop loot into new cells, so walk a snapshot.
        snapshot.Clear();
        snapshot.AddRange(cells.Values);
        foreach (var cell in snapshot)
        {
            if (cell.beRelease)
            {
                cells.Remove(cell.Key);
                idleCells.Push(cell);
            }
            else if (cell.isContainScreen)
            {
                ActorsRun += cell.actors.Count;
                cell.Process(delta);
            }
        }

        CarryOutMoves();
        ProcessPulledPickups(delta);
        EnergyBall.UpdateEnergyBall(delta);
        IsPaused = false;
    }

    /// <summary>Follows <see cref="ProcessActor"/>, which leaves nothing to do.</summary>
    public void update()
    {
    }

    /// <summary>Releases every unit, on screen or not, and empties the grid.</summary>
    public void Reset()
    {
        IsResetting = true;
        foreach (var cell in cells.Values.ToArray())
        {
            cell.Release();
        }

        EnergyBall.ReleaseAll();
        ingameobjects.ForEach(static item => item.Release());
        ingameobjects.Clear();
        cells.Clear();
        fences.Clear();
        updateUnitContainers.Clear();
        ClearPools();
        IsResetting = false;
    }

    private static int FirstNearby(float coordinate, float size)
    {
        int own = Maths.FloorToInt(coordinate / size);
        return coordinate < (own + 0.5f) * size ? own - 1 : own;
    }

    // The first move of a frame stands; a later one is caught up with in the next.
    private void QueueMove(IUnitBase unit, uint key)
    {
        if (key != unit.containerKey && unit.queuedKey is null)
        {
            unit.queuedKey = key;
            updateUnitContainers.Add(unit);
        }
    }

    private void CarryOutMoves()
    {
        foreach (var unit in updateUnitContainers)
        {
            if (unit.queuedKey is { } key && TakeOut(unit))
            {
                File(unit, key);
            }

            unit.queuedKey = null;
        }

        updateUnitContainers.Clear();
    }

    private bool TakeOut(IUnitBase unit)
    {
        if (unit is Actor { Roster: { } roster } actor)
        {
            roster.RemoveAt(actor.RosterSlot);
            return true;
        }

        return unit is projectile shot && GetUnitContainer(shot.containerKey).projectiles.Remove(shot);
    }

    private void File(IUnitBase unit, uint key)
    {
        unit.containerKey = key;
        var cell = GetUnitContainer(key);
        if (unit is Actor actor)
        {
            cell.actors.Add(actor);
        }
        else if (unit is projectile shot)
        {
            cell.projectiles.Add(shot);
            shot.IsFiled = true;
        }
    }

    private void ProcessPulledPickups(float delta)
    {
        for (int i = ingameobjects.Count - 1; i >= 0; i--)
        {
            ingameobjects[i].process(delta);
            if (ingameobjects[i].beRelease)
            {
                ingameobjects.RemoveAt(i);
            }
        }
    }
}
