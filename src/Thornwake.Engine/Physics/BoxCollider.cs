/*
 * Finds where a ray enters a box by narrowing, axis by axis, the stretch of the ray that lies
 * between that axis's two faces.
 */
namespace Thornwake.Engine;

/// <summary>A box along its node's axes.</summary>
public sealed class BoxCollider : Collider
{
    [Authored] public Vector3 Center { get; set; }

    [Authored] public Vector3 Size { get; set; } = Vector3.One;

    private protected override bool CastLocal(Vector3 origin, Vector3 direction, out float distance, out Face face)
    {
        var (min, max) = (Center - Size / 2f - origin, Center + Size / 2f - origin);
        (distance, face) = (float.NegativeInfinity, default);
        float leaves = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            // With no movement along an axis, the ray must already lie between its faces, and
            // dividing by zero is avoided.
            if (direction[axis] != 0f)
            {
                var (a, b) = (min[axis] / direction[axis], max[axis] / direction[axis]);
                // The nearer face depends on the direction's sign: faces at 4 and 6 with direction
                // -1 give -4 and -6, so entry is -6.
                distance = MathF.Max(distance, MathF.Min(a, b));
                leaves = MathF.Min(leaves, MathF.Max(a, b));
            }
            else if (min[axis] > 0f || max[axis] < 0f)
            {
                return false;
            }
        }

        // An origin inside the box gives a negative entry, which counts as a miss.
        return distance >= 0f && distance <= leaves;
    }
}
