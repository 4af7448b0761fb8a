namespace Thornwake.Game;

public sealed partial class UnitManager
{
    private const float FenceDamage = 2f;

    // In a tight corner an actor could be turned back and forth without end.
    private const int MostDeflections = 16;

    private readonly List<Fence> fences = [];
    private readonly ray_type sweepRay = new();

    /// <summary>Whether two rectangles overlap by more than an edge.</summary>
    public static bool rectCheck(Rect a, Rect b) => a.Overlaps(b);

    /// <summary>Places a chest, unless its cell has the one of those grid coordinates.</summary>
    public void InsertChest(Vector3 position, int x, int y)
    {
        if (!GetUnitContainer(position).walls.Exists(item => item is chest other && other.x == x && other.y == y))
        {
            _ = new chest(position, x, y);
        }
    }

    /// <summary>Places a fence post, unless its cell has that one or it would stand outside the world.</summary>
    public void InsertFence(Vector3 position, int x, int y)
    {
        if (Arena.Clamp(position) == position &&
            !GetUnitContainer(position).walls.Exists(item => item is Fence other && other.StandsAt(x, y)))
        {
            _ = new Fence(position, x, y);
        }
    }

    public bool FindFence(int x, int y) => fences.Exists(fence => fence.StandsAt(x, y));

    /// <summary>Joins the standing posts into walls.</summary>
    public void GenerateFenceLines() => fences.ForEach(static fence => fence.GenerateLine());

    public void ReleaseFence()
    {
        fences.ForEach(static fence => fence.Release());
        fences.Clear();
    }

    /// <summary>The distance along a ray to the nearest wall that stops actors, or <see cref="maths.NoHit"/>.</summary>
    public float FindCollisionDistance(ray_type ray, out TEdgeSegment? edge, out ingameobject? prop)
    {
        var hit = WallHit.None;
        var reach = ray.GetABB();
        foreach (var cell in GetUnitContainerList(ray.Origin.OnGround()))
        {
            foreach (var item in cell.walls)
            {
                if (StopsActorsIn(item, reach))
                {
                    hit.Test(item, ray);
                }
            }
        }

        (edge, prop) = (hit.Edge, hit.Owner);
        return hit.Distance;
    }

    /// <summary>Takes an actor from its <c>prevPos</c> to its position, stopping and turning it at walls.</summary>
    /// <returns>Whether it met a wall.</returns>
    public bool collisionWallCheck(Actor actor, float delta)
    {
        var (start, end) = (actor.prevPos, actor.position);
        float step = actor.radius * 0.5f;
        if (step <= 0f)
        {
            actor.position = start.WithY(end.Y);
            return false;
        }

        var move = (end - start).WithY(0f);
        float length = move.Length();
        if (!IsWallNear(start, length + step))
        {
            return false;
        }

        var cursor = actor.movingContainer;
        (cursor.Position, cursor.Direction, cursor.Speed) = (start, move.Unit(), delta > 0f ? length / delta : 0f);
        sweepRay.MinDistance = step;
        ingameobject? met = null;
        foreach (float stride in new Strides(length, step))
        {
            met = Advance(actor, stride, step) ?? met;
        }

        actor.position = cursor.Position.WithY(end.Y);
        if (met is Fence && actor is Player)
        {
            actor.OnDamage(null, isCritical: false, stun: 0f, FenceDamage);
            actor.AddHitTint();
        }

        return met is not null;
    }

    private static bool StopsActorsIn(ingameobject item, Rect area) =>
        item is not chest && !item.beRelease && item.ABB.X <= area.Right && item.ABB.Right >= area.X &&
        item.ABB.Y <= area.Top && item.ABB.Top >= area.Y;

    /// <summary>Whether a move of some length from a point could meet a wall.</summary>
    private bool IsWallNear(Vector3 point, float reach)
    {
        if (fences.Count == 0)
        {
            return false;
        }

        // A longer move leaves the cells that are nearby now.
        if (reach > containerWidth * 0.25f)
        {
            return true;
        }

        var area = new Rect(point.XZ() - new Vector2(reach), new Vector2(2f * reach));
        foreach (var cell in GetUnitContainerList(point))
        {
            foreach (var item in cell.walls)
            {
                if (StopsActorsIn(item, area))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Moves the actor's cursor by one stride and returns the last wall that turned it.</summary>
    private ingameobject? Advance(Actor actor, float stride, float step)
    {
        var cursor = actor.movingContainer;
        ingameobject? met = null;
        float travelled = 0f;
        for (int turns = 0; travelled < step && turns < MostDeflections; turns++)
        {
            (sweepRay.Origin, sweepRay.Direction) = (cursor.Position.XZ(), cursor.Direction.XZ());
            sweepRay.MaxDistance = stride;
            float distance = FindCollisionDistance(sweepRay, out var edge, out var prop);
            if (edge is not TLine wall)
            {
                cursor.Position += cursor.Direction * stride;
                break;
            }

            maths.basic_collision(
                actor, cursor.Position, wall.Normal, elasticity: distance, smoothness: 0f, maths.NoHit, boost: 1f);
            met = prop;
            travelled += distance;
        }

        return met;
    }
}
