namespace Thornwake.Authoring;

/// <summary>Tries a wall by hand: it runs from one node to another, and a third casts a shot's ray at it.</summary>
public sealed class TestCollision : Component
{
    [Authored] public Node? A;
    [Authored] public Node? B;
    [Authored] public Node? Ball;
    [Authored] public float radius;

    public line_type line;

    private readonly ray_type ray = new() { MinDistance = projectile.RayOverlap };

    /// <summary>How far ahead of the ball the wall was in the last frame, or <see cref="maths.NoHit"/>.</summary>
    public float Distance { get; private set; } = maths.NoHit;

    protected override void OnUpdate()
    {
        if (A.IsAlive() && B.IsAlive() && Ball.IsAlive())
        {
            maths.line_init(ref line, A.Position, B.Position);
            (ray.Origin, ray.Direction, ray.MaxDistance) = (Ball.Position.XZ(), Ball.Forward.XZ(), radius * 0.5f);
            Distance = maths.ray_intersect_line(ray, ref line);
        }
    }
}
