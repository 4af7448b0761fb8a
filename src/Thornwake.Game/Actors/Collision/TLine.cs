namespace Thornwake.Game;

/// <summary>A one-sided wall on the ground; only things in front of it collide.</summary>
public sealed class TLine : TEdgeSegment
{
    public line_type Line;

    /// <summary>A wall whose front side is to the left of the way from start to end.</summary>
    public TLine(Vector3 start, Vector3 end) => maths.line_init(ref Line, start, end);

    /// <summary>The front side's normal as a ground vector.</summary>
    public Vector3 Normal => Line.PerpendicularC.OnGround();

    /// <summary>Moves the end points along the wall, which keeps its front side.</summary>
    public void Reset(Vector2 start, Vector2 end) => Line.Span(start, end);

    public float FindCollisionDistance(ray_type ray) => maths.ray_intersect_line(ray, ref Line);

    public void EdgeCollision(projectile ball, float distance)
    {
        ball.position = Line.RayIntersect.OnGround(ball.position.Y) + Normal * maths.WallGap;
        ball.direction = Vector3.Reflect(ball.direction, Normal).Unit();
    }
}
