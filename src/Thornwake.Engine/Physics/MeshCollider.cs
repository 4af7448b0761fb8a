namespace Thornwake.Engine;

/// <summary>The front faces of a mesh; a hit tells the texture coordinate there.</summary>
public sealed class MeshCollider : Collider
{
    // Triangles overlap by this share, so that no ray slips through an edge between two.
    private const float EdgeOverlap = 1e-5f;

    [Authored] public Mesh? Mesh { get; set; }

    private protected override bool CastLocal(Vector3 origin, Vector3 direction, out float distance, out Face face)
    {
        (distance, face) = (float.PositiveInfinity, default);
        for (int submesh = 0; submesh < Mesh?.SubmeshCount; submesh++)
        {
            var vertices = Mesh.Vertices;
            var indices = Mesh.Triangles(submesh);
            for (int i = 0; i + 2 < indices.Length; i += 3)
            {
                var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
                if (Meets(origin - a.Position, direction, b.Position - a.Position, c.Position - a.Position) is
                    var (along, toB, toC) && along < distance)
                {
                    var uv = a.Uv + (b.Uv - a.Uv) * toB + (c.Uv - a.Uv) * toC;
                    (distance, face) = (along, new(uv, a.Position, b.Position, c.Position));
                }
            }
        }

        return float.IsFinite(distance);
    }

    /// <summary>Where a ray meets the triangle of two edges from the origin: how far along it and along each edge.</summary>
    private static (float Along, float ToB, float ToC)? Meets(Vector3 start, Vector3 direction, Vector3 b, Vector3 c)
    {
        var (p, q) = (Vector3.Cross(direction, c), Vector3.Cross(start, b));
        float facing = Vector3.Dot(b, p);
        if (facing <= 0f)
        {
            return null;
        }

        var (toB, toC) = (Vector3.Dot(start, p) / facing, Vector3.Dot(direction, q) / facing);
        float along = Vector3.Dot(c, q) / facing;
        bool inside = toB >= -EdgeOverlap && toC >= -EdgeOverlap && toB + toC <= 1f + EdgeOverlap;
        return inside && along >= 0f ? (along, toB, toC) : null;
    }
}
