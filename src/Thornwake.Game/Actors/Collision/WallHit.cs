namespace Thornwake.Game;

/// <summary>The nearest wall that a ray has met so far; the first found wins a tie.</summary>
public record struct WallHit(float Distance, TEdgeSegment? Edge, ingameobject? Owner)
{
    public static WallHit None => new(maths.NoHit, null, null);

    public void Test(TEdgeSegment? edge, ray_type ray, ingameobject? owner = null)
    {
        float distance = edge?.FindCollisionDistance(ray) ?? maths.NoHit;
        if (distance > 0f && distance < Distance)
        {
            this = new WallHit(distance, edge, owner);
        }
    }

    /// <summary>Tests every wall of a field object.</summary>
    public void Test(ingameobject owner, ray_type ray)
    {
        foreach (var edge in owner.edgeSegments)
        {
            Test(edge, ray, owner);
        }
    }
}
