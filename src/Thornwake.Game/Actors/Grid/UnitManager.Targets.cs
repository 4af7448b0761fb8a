namespace Thornwake.Game;

public sealed partial class UnitManager
{
    private const float AnyDistance = float.PositiveInfinity;

    /// <summary>The nearest monster on screen inside a cone in degrees; a negative distance sets no limit.</summary>
    public Actor? findNearActor(Actor current, Vector3 foward, float angle, float distance) => Nearest(
        current.position, distance < 0f ? AnyDistance : distance, (current, foward, angle),
        static (units, other, cone) => IsMonsterFor(cone.current, other) &&
            Vectors.Angle(cone.foward, other.position - cone.current.position) < cone.angle * 0.5f &&
            units.isContainScreen(other));

    /// <summary>The nearest monster on screen; a negative distance sets no limit.</summary>
    public Actor? findNearActor(Actor current, float distance) => Nearest(
        current.position, distance < 0f ? AnyDistance : distance, current,
        static (units, other, current) => IsMonsterFor(current, other) && units.isContainScreen(other));

    /// <summary>The actor's enemy on screen that is nearest to a point, leaving some out.</summary>
    public Actor? findNearActor(Actor current, Vector3 position, List<Actor>? ignoreActors) => Nearest(
        position, AnyDistance, (current, ignoreActors),
        static (units, other, query) => IsEnemyOf(query.current, other) &&
            query.ignoreActors?.Contains(other) != true && units.isContainScreen(other));

    /// <summary>The actor's enemy on screen that is nearest to a point and within a radius, leaving one out.</summary>
    public Actor? findNearActor(Actor current, Vector3 position, float radius, Actor? ignoreActor) => Nearest(
        position, radius, (current, ignoreActor),
        static (units, other, query) =>
            other != query.ignoreActor && IsEnemyOf(query.current, other) && units.isContainScreen(other));

    /// <summary>The nearest of the other team inside a cone in degrees, even one that is dead or off screen.</summary>
    public Actor? FineNearActorArc(Actor? actor, Vector3 position, Vector3 forward, float angle) => actor is null
        ? null
        : Nearest(
            position, AnyDistance, (actor.team, position, forward, least: MathF.Cos(angle * 0.5f * Maths.DegreesToRadians)),
            static (_, other, cone) => other.team != cone.team &&
                Vector3.Dot(cone.forward, (other.position - cone.position).Unit()) >= cone.least);

    private static bool IsTargetable(Actor actor) => actor is { isDisable: false, hp: not 0f };

    private static bool IsMonsterFor(Actor current, Actor other) =>
        other != current && other.actorType == Actor.ActorType.ENEMY && IsTargetable(other);

    private static bool IsEnemyOf(Actor current, Actor other) => other.team != current.team && IsTargetable(other);

    private TouchingActors Touching(Vector3 center, float radius) => new(GetUnitContainerList(center), center, radius);

    /// <summary>The accepted actor whose centre is nearest on the ground; the first found wins a tie.</summary>
    private Actor? Nearest<TQuery>(
        Vector3 position, float limit, TQuery query, Func<UnitManager, Actor, TQuery, bool> accepts)
    {
        Actor? nearest = null;
        float least = limit * limit;
        var others = Touching(position, limit);
        while (others.MoveNext())
        {
            var other = others.Current;
            float distance = Vector2.DistanceSquared(position.XZ(), other.position.XZ());
            if ((nearest is null ? distance <= least : distance < least) && accepts(this, other, query))
            {
                (nearest, least, others.Radius) = (other, distance, MathF.Sqrt(distance));
            }
        }

        return nearest;
    }
}
