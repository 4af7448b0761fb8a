namespace Thornwake.Game;

public static partial class maths
{
    /// <summary>Puts an actor just off a wall and turns its sweep; returns the speed with which it met the wall.</summary>
    /// <param name="direction">The wall's normal as a ground vector.</param>
    /// <param name="elasticity">The weight of the part that is thrown back.</param>
    /// <param name="smoothness">The weight of the part that slides along the wall.</param>
    /// <param name="threshold">The speed from which the wall kicks back by <paramref name="boost"/>.</param>
    public static float basic_collision(
        Actor actor, Vector3 nextPosition, Vector3 direction, float elasticity, float smoothness, float threshold,
        float boost)
    {
        var cursor = actor.movingContainer;
        var normal = direction.XZ();
        actor.position = cursor.Position = (nextPosition.XZ() + normal * WallGap).OnGround();
        var (heading, approach) = Deflect(cursor.Direction, normal, elasticity, smoothness);
        float impact = approach * cursor.Speed;
        (cursor.Direction, cursor.Speed) = impact >= threshold
            ? Kick(heading, cursor.Speed, normal, boost)
            : (heading, cursor.Speed);
        return impact;
    }

    /// <summary>The same for a shot, which also loses speed; the normal is (x, depth).</summary>
    public static float basic_collision(
        projectile ball, Vector3 nextPosition, Vector2 direction, float elasticity, float smoothness, float threshold,
        float boost)
    {
        ball.position = (nextPosition.XZ() + direction * WallGap).OnGround(ball.position.Y);
        var (heading, approach) = Deflect(ball.direction, direction, elasticity, smoothness);
        float impact = approach * ball.speed;
        float speed = ball.speed - (1f - elasticity) * impact;
        (ball.direction, ball.speed) = impact >= threshold ? Kick(heading, speed, direction, boost) : (heading, speed);
        return impact;
    }

    /// <summary>The same for an actor's own walking direction, at unchanged speed; the normal is (x, depth).</summary>
    public static float basic_collisionActor(
        Actor ball, Vector3 nextPosition, Vector2 direction, float elasticity, float smoothness)
    {
        ball.position = (nextPosition.XZ() + direction * WallGap).OnGround();
        (ball.movingDir, float approach) = Deflect(ball.movingDir, direction, elasticity, smoothness);
        return approach * ball.speed;
    }

    private static (Vector3 Heading, float Approach) Deflect(
        Vector3 heading, Vector2 normal, float elasticity, float smoothness)
    {
        float approach = -Vector2.Dot(normal, heading.XZ());
        if (approach < 0f)
        {
            return (heading, -approach);
        }

        var turned = normal * (approach * elasticity) + (heading.XZ() + normal * approach) * smoothness;
        normalize_2d(ref turned);
        return (turned.OnGround(), approach);
    }

    private static (Vector3 Heading, float Speed) Kick(Vector3 heading, float speed, Vector2 normal, float boost)
    {
        var velocity = normal * boost + heading.XZ() * speed;
        float length = normalize_2d(ref velocity);
        return (velocity.OnGround(), length);
    }
}
