namespace Thornwake.Engine;

/// <summary>A half line with a unit direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray meets a plane, from either side.</summary>
    public bool Hits(Plane plane, out float distance)
    {
        float approach = Vector3.Dot(plane.Normal, Direction);
        distance = MathF.Abs(approach) < 1e-9f ? -1f : -Plane.DotCoordinate(plane, Origin) / approach;
        return distance >= 0f;
    }
}
