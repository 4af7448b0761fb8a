namespace Thornwake.Engine;

/// <summary>A shape at its node that rays can hit from outside.</summary>
public abstract class Collider : Component
{
    internal bool Cast(Ray ray, out float distance, out Vector2 uv)
    {
        (distance, uv) = (0f, default);

        // The direction keeps its scale, so distances in the node's space are the world's too.
        return ray.Direction != Vector3.Zero && Matrix4x4.Invert(Node.LocalToWorld, out var toLocal) && CastLocal(
            Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal), out distance, out uv);
    }

    protected override void OnEnable() => Physics.Colliders.Add(this);

    protected override void OnDisable() => Physics.Colliders.Remove(this);

    private protected abstract bool CastLocal(Vector3 origin, Vector3 direction, out float distance, out Vector2 uv);
}
