namespace Thornwake.Engine;

/// <summary>Where a ray met a collider.</summary>
/// <param name="TextureCoordinate">Zero unless the collider is a mesh.</param>
public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance, Vector2 TextureCoordinate)
{
    /// <summary>The corners of the mesh's triangle that was hit, in the world.</summary>
    public (Vector3 A, Vector3 B, Vector3 C) Triangle { get; init; }
}

/// <summary>Casts rays against the running colliders.</summary>
public static class Physics
{
    [PerRun] internal static readonly List<Collider> Colliders = [];

    /// <summary>Finds the nearest hit within a distance on the layers of a mask.</summary>
    public static bool Raycast(Ray ray, float maxDistance, int layerMask, out RayHit hit)
    {
        hit = default;
        foreach (var collider in Colliders)
        {
            if (Layers.InMask(collider.Node.Layer, layerMask) &&
                collider.Cast(ray, out float distance, out var face) && distance <= maxDistance)
            {
                maxDistance = distance;
                var node = collider.Node;
                hit = new(collider, ray.At(distance), distance, face.Uv)
                {
                    Triangle = (node.ToWorld(face.A), node.ToWorld(face.B), node.ToWorld(face.C)),
                };
            }
        }

        return hit.Collider is not null;
    }

    /// <summary>Finds the first hit on the way between two points.</summary>
    public static bool Linecast(Vector3 from, Vector3 to, int layerMask, out RayHit hit) =>
        Raycast(new Ray(from, (to - from).Unit()), Vector3.Distance(from, to), layerMask, out hit);
}
