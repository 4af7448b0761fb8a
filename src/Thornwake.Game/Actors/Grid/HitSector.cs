namespace Thornwake.Game;

/// <summary>A slice of a circle on the ground, its angle in degrees.</summary>
public readonly struct HitSector(Vector3 apex, Vector3 forward, float radius, float angle)
{
    private readonly Vector3 rightEdge = apex + Rotations.Yaw(angle * 0.5f).Rotate(forward) * radius;
    private readonly Vector3 leftEdge = apex + Rotations.Yaw(angle * -0.5f).Rotate(forward) * radius;

    /// <summary>Whether a circle has its centre within the angle, however far away, or crosses an edge.</summary>
    public bool Faces(Vector3 center, float size)
    {
        float ahead = Math.Clamp(Vector3.Dot(forward, (center - apex).Unit()), -1f, 1f);
        return MathF.Acos(ahead) * Maths.RadiansToDegrees <= angle * 0.5f ||
            util.InterSectionCircle(center, size, apex, rightEdge, out _) ||
            util.InterSectionCircle(center, size, apex, leftEdge, out _);
    }
}
