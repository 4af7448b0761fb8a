namespace Thornwake.Engine;

/// <summary>A shape at its node that rays can hit from outside.</summary>
public abstract class Collider : Component
{
    internal bool Cast(Ray ray, out float distance, out Face face)
    {
        (distance, face) = (0f, default);

        // The direction keeps its scale, so distances in the node's space are the world's too.
        return ray.Direction != Vector3.Zero && Matrix4x4.Invert(Node.LocalToWorld, out var toLocal) && CastLocal(
            Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal), out distance, out face);
    }

    protected override void OnEnable() => Physics.Colliders.Add(this);

    protected override void OnDisable() => Physics.Colliders.Remove(this);

    private protected abstract bool CastLocal(Vector3 origin, Vector3 direction, out float distance, out Face face);

    /// <summary>The triangle that a ray met, in the node's space, and the texture coordinate there.</summary>
    internal readonly record struct Face(Vector2 Uv, Vector3 A, Vector3 B, Vector3 C);
}
