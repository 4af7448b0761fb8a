namespace Thornwake.Game;

public sealed partial class UnitManager
{
    /// <summary>What a hit does; the tests only find actors. Keep the delegate, to spare making one each frame.</summary>
    public delegate void OnDamage(Actor actor);

    /// <summary>The touch test: the first actor of either team that touches a circle.</summary>
    public void collisioncheckshpere(Vector3 position, float radius, OnDamage? action)
    {
        foreach (var other in Touching(position, radius))
        {
            if (IsHittable(other))
            {
                action?.Invoke(other);
                return;
            }
        }
    }

    /// <summary>The blast test: every actor of either team that touches a circle.</summary>
    public void collisioncheckshpereall(Vector3 position, float radius, OnDamage? action) =>
        collisioncirclecheckall(position, 0f, radius, action);

    /// <summary>The ring test: the same, leaving out those whose centre is nearer than a distance.</summary>
    public void collisioncirclecheckall(Vector3 position, float minRange, float radius, OnDamage? action)
    {
        foreach (var other in Touching(position, radius))
        {
            if (IsHittable(other) && Vector2.DistanceSquared(position.XZ(), other.position.XZ()) >= minRange * minRange)
            {
                action?.Invoke(other);
            }
        }
    }

    /// <summary>The circle test: the nearest actor of either team that touches a circle.</summary>
    public void collisioncirclecheck(Vector3 position, float radius, OnDamage? action)
    {
        Actor? nearest = null;
        float least = float.PositiveInfinity;
        foreach (var other in Touching(position, radius))
        {
            float distance = Vector2.DistanceSquared(position.XZ(), other.position.XZ());
            if (distance < least && IsTargetable(other))
            {
                (nearest, least) = (other, distance);
            }
        }

        if (nearest is not null)
        {
            action?.Invoke(nearest);
        }
    }

    /// <summary>The single-target test: one actor, if it touches a circle.</summary>
    public void collisioncheckshpereTarget(Vector3 position, float radius, Actor? target, OnDamage? action)
    {
        if (target is not null && IsHittable(target) &&
            Vector2.Distance(position.XZ(), target.position.XZ()) <= radius + target.radius)
        {
            action?.Invoke(target);
        }
    }

    /// <summary>The arc test: every actor of the other team that touches a sector, its angle in degrees.</summary>
    public void collisioncheckarcall(
        Actor? actor, Vector3 position, Vector3 forward, float radius, float angle, OnDamage? action)
    {
        if (actor is null)
        {
            return;
        }

        var sector = new HitSector(position, forward, radius, angle);
        foreach (var other in Touching(position, radius))
        {
            if (other.team != actor.team && sector.Faces(other.position, other.radius))
            {
                action?.Invoke(other);
            }
        }
    }

    /// <summary>The box test: every living actor of the other team in a box of those half sizes.</summary>
    public void colllisioncheckObbToCylinder(
        Actor? actor, Vector3 position, Vector3 forward, Vector3 boundSize, OnDamage? action) =>
        TestBox(actor, new HitBox(position, Vector3.Zero, boundSize, forward), livingOnly: true, action);

    /// <summary>The offset box test: every actor of the other team in a box whose centre lies along its own axes.</summary>
    public void collisioncheckObbToCylinder(
        Actor? actor, Vector3 position, Vector3 center, Vector3 boundSize, Vector3 forward, OnDamage? action) =>
        TestBox(actor, new HitBox(position, center, boundSize, forward), livingOnly: false, action);

    private static bool IsHittable(Actor actor) => actor.hp != 0f && !actor.isAction(ActionNames.Appear);

    private void TestBox(Actor? actor, HitBox box, bool livingOnly, OnDamage? action)
    {
        if (actor is null)
        {
            return;
        }

        float largestBody = 0f;
        foreach (var cell in GetUnitContainerList(box.Center))
        {
            largestBody = MathF.Max(largestBody, cell.actors.LargestBody);
        }

        foreach (var other in Touching(box.Center, box.HalfSize.Length() + largestBody))
        {
            if (other.team != actor.team && box.Touches(other) && (!livingOnly || IsHittable(other)))
            {
                action?.Invoke(other);
            }
        }
    }
}
