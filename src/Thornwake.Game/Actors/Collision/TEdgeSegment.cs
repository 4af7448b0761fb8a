namespace Thornwake.Game;

/// <summary>A piece of wall that rays are cast against.</summary>
public interface TEdgeSegment
{
    /// <summary>The distance along the ray to the wall, or <see cref="maths.NoHit"/>.</summary>
    float FindCollisionDistance(ray_type ray) => 0f;

    /// <summary>Bounces a shot that met this wall in the last test.</summary>
    void EdgeCollision(projectile ball, float distance)
    {
    }

    void Draw()
    {
    }
}
