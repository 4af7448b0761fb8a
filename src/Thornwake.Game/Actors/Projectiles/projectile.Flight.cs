namespace Thornwake.Game;

public partial class projectile
{
    /// <summary>How far behind a shot a wall still counts as met.</summary>
    public const float RayOverlap = 0.002f;

    // Seconds of flight before homing starts, and the arc in degrees that it searches.
    private const float HomingDelay = 0.25f;
    private const float HomingArc = 75f;
    private const float SparkLife = 2f;

    private readonly ray_type ray = new() { MinDistance = RayOverlap };

    /// <summary>One frame of flight and hits; the grid calls it only with a step above 0.</summary>
    public virtual void update(float delta)
    {
        if (beRelease)
        {
            return;
        }

        Home(delta);
        if (owner == Units.player)
        {
            Units.collisioncirclecheck(position, radius, onCrashed);
        }
        else
        {
            Units.collisioncheckshpereTarget(position, radius, Units.player, onCrashed);
        }

        if (beRelease)
        {
            return;
        }

        float ease = EaseIn(speedTime, accelation);
        time += delta;
        speedTime += delta;
        Fly(speed * ease * delta);
        beRelease |= time > lifeTime;
    }

    /// <summary>The nearest wall along a ray: the world's sides, the screen's edges, and field objects.</summary>
    public virtual float FindCollisionDistance(ray_type ray, out TEdgeSegment? edge, out ingameobject? obj)
    {
        var hit = WallHit.None;
        TestWorldSides(ray, ref hit);
        foreach (var line in CameraParent.Instance.lines)
        {
            hit.Test(line, ray);
        }

        return FindObjectWall(ray, hit, out edge, out obj);
    }

    /// <summary>The square of the share of a duration that has passed; 0 at the very start of a duration of 0.</summary>
    protected static float EaseIn(float elapsed, float duration)
    {
        float share = elapsed > duration ? 1f : duration > 0f ? elapsed / duration : 0f;
        return share * share;
    }

    /// <summary>The nearest wall of a field object along a ray, unless a wall already found is nearer.</summary>
    protected float FindObjectWall(ray_type ray, WallHit hit, out TEdgeSegment? edge, out ingameobject? obj)
    {
        var reach = ray.GetABB();
        foreach (var cell in Units.GetUnitContainerList(position))
        {
            foreach (var item in cell.walls)
            {
                if (!item.beRelease && item.ABB.Overlaps(reach))
                {
                    hit.Test(item, ray);
                }
            }
        }

        (edge, obj) = (hit.Edge, hit.Owner);
        return hit.Distance;
    }

    /// <summary>Moves along the ground in strides of half the radius, bouncing off walls and opening chests.</summary>
    protected void Fly(float distance)
    {
        float step = radius * 0.5f;
        foreach (float stride in new Strides(distance, step))
        {
            for (float covered = 0f; covered < step;)
            {
                (ray.Origin, ray.Direction, ray.MaxDistance) = (position.XZ(), direction.XZ(), stride);
                float reached = FindCollisionDistance(ray, out var edge, out var obj);
                if (edge is null)
                {
                    position += direction.WithY(0f) * stride;
                    break;
                }

                edge.EdgeCollision(this, reached);
                (obj as chest)?.OnGet(Owner);
                OnWall(edge);
                if (beRelease)
                {
                    return;
                }

                covered += MathF.Max(reached, maths.WallGap);
            }
        }
    }

    /// <summary>After a bounce: shows a spark, and ends the shot unless it may fly on.</summary>
    protected virtual void OnWall(TEdgeSegment edge)
    {
        if (edge is TLine wall)
        {
            Effects.Show(ActorEffects.WallSpark, position, SparkLife)?.Rotation = Rotations.Look(wall.Normal);
        }

        (beRelease, speedTime) = (reflectWallCount == 0, 0f);
        FaceVisual();
    }

    private static void TestWorldSides(ray_type ray, ref WallHit hit)
    {
        if (ingamemanager.Instance.world is not { sideLines: { } sides } world)
        {
            return;
        }

        var corners = CameraParent.Instance.worldCorners;
        foreach (var side in sides)
        {
            // The sides of a corridor have no ends, so they are stretched over what is in view.
            var (start, end) = (side.Line.Origin, side.Line.End);
            if (sides.Length != 4 && world.width > 0f)
            {
                side.Reset(start.WithY(corners[2].Z), end.WithY(corners[0].Z));
            }
            else if (sides.Length != 4 && world.height > 0f)
            {
                side.Reset(start.WithX(corners[0].X), end.WithX(corners[1].X));
            }

            hit.Test(side, ray);
        }
    }

    private void Home(float delta)
    {
        if (following <= 0f || time <= HomingDelay)
        {
            return;
        }

        following -= delta;
        if (Units.FineNearActorArc(owner, position, direction, HomingArc) is { } enemy)
        {
            TurnToward(enemy);
        }
    }

    private void TurnToward(Actor enemy)
    {
        direction = (enemy.position - position).WithY(0f).Unit();
        FaceVisual();
    }
}
