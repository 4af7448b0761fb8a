namespace Thornwake.Game;

/// <summary>One square cell of the unit grid, with the units filed in it.</summary>
public sealed class UnitContainer
{
    private const float Margin = UnitManager.containerWidth * 0.5f;

    private readonly UnitManager manager;

    internal UnitContainer(UnitManager manager) => this.manager = manager;

    public short containerX => (short)(Key >> 16);

    public short containerY => (short)Key;

    /// <summary>The ground that the cell covers, in (x, depth).</summary>
    public Rect rect => new(
        containerX * UnitManager.containerWidth, containerY * UnitManager.containerHeight,
        UnitManager.containerWidth, UnitManager.containerHeight);

    /// <summary>The cell grown by half a cell on every side.</summary>
    public Rect extendRect => rect.Grown(new Vector2(Margin));

    public List<ActorGroup> actorGroups { get; } = [];

    public ActorRoster actors { get; } = new();

    public List<projectile> projectiles { get; } = [];

    public List<ingameobject> ingameobjects { get; } = [];

    /// <summary>Those of the field objects that carry walls, so that sweeps need not wade through pickups.</summary>
    public List<ingameobject> walls { get; } = [];

    /// <summary>Nothing is filed here.</summary>
    public bool beRelease => actorGroups.Count + actors.Count + projectiles.Count + ingameobjects.Count == 0;

    /// <summary>Whether the camera may see the grown cell; one that it cannot see stands still.</summary>
    public bool isContainScreen => new SeenGround().MayOverlap(extendRect);

    internal uint Key { get; set; }

    public bool isContainPoint(Vector3 point) => extendRect.Contains(point.XZ());

    /// <summary>Outlines the cell, red while it runs, and its grown rectangle.</summary>
    public void Render()
    {
        Outline(rect, isContainScreen ? new Color(1f, 0f, 0f) : new Color(0f, 1f, 0f));
        Outline(extendRect, Color.White);

        static void Outline(Rect area, Color color)
        {
            ReadOnlySpan<Vector2> corners = [area.Min, new(area.Right, area.Y), area.Max, new(area.X, area.Top)];
            for (int i = 0; i < corners.Length; i++)
            {
                DebugLines.Draw(corners[i].OnGround(0.1f), corners[(i + 1) % corners.Length].OnGround(0.1f), color);
            }
        }
    }

    /// <summary>Runs every unit; each list is walked from its end, so what is added meanwhile waits.</summary>
    internal void Process(float delta)
    {
        actors.FitBox();
        ProcessGroups(delta);
        ProcessActors(delta);
        ProcessProjectiles(delta);
        ProcessObjects(delta);
    }

    internal void Release()
    {
        for (int i = actors.Count - 1; i >= 0; i--)
        {
            actors[i].Release();
            actors.RemoveAt(i);
        }

        for (int i = projectiles.Count - 1; i >= 0; i--)
        {
            ReleaseProjectile(i);
        }

        for (int i = ingameobjects.Count - 1; i >= 0; i--)
        {
            ingameobjects[i].Release();
        }

        actorGroups.Clear();
        ingameobjects.Clear();
        walls.Clear();
    }

    internal void ReleaseProjectile(int index)
    {
        var shot = projectiles[index];
        projectiles.RemoveAt(index);
        (shot.beRelease, shot.IsFiled, shot.queuedKey) = (true, false, null);
        shot.Release();
        manager.projectilepool.Return(shot);
    }

    private void ProcessGroups(float delta)
    {
        for (int i = actorGroups.Count - 1; i >= 0; i--)
        {
            var group = actorGroups[i];
            group.Process(delta);
            if (group.beRelease)
            {
                group.Release();
                actorGroups.RemoveAt(i);
            }
        }
    }

    private void ProcessActors(float delta)
    {
        for (int i = actors.Count - 1; i >= 0; i--)
        {
            var actor = actors[i];
            if (actor.beRelease)
            {
                actors.RemoveAt(i);
                continue;
            }

            actor.prevPos = actor.position;
            actor.process(delta);
            manager.collisionWallCheck(actor, delta);
        }

        for (int i = actors.Count - 1; i >= 0; i--)
        {
            if (actors[i] is { beRelease: false } actor)
            {
                manager.collisionprocess(actor, delta);
                actor.SampleAnimation();
                manager.UpdateUnitContainer(actor);
            }
        }
    }

    private void ProcessProjectiles(float delta)
    {
        for (int i = projectiles.Count - 1; i >= 0; i--)
        {
            var shot = projectiles[i];
            if (shot.beRelease)
            {
                ReleaseProjectile(i);
                continue;
            }

            // Without a step nothing flies, hits or fires.
            if (delta > 0f)
            {
                shot.update(delta);
            }

            shot.Draw();
        }
    }

    private void ProcessObjects(float delta)
    {
        for (int i = ingameobjects.Count - 1; i >= 0; i--)
        {
            var item = ingameobjects[i];
            if (!item.beRelease)
            {
                item.process(delta);
            }

            if (item.beRelease)
            {
                ingameobjects.RemoveAt(i);
                walls.Remove(item);
                manager.Recycle(item);
            }
        }
    }
}
