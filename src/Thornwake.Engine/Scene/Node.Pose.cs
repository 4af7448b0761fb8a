namespace Thornwake.Engine;

public sealed partial class Node
{
    private Vector3 localPosition;
    private Matrix4x4 localToWorld;

    // While this is false it is false for every descendant too.
    private bool poseIsCurrent;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            Place(value);
            Rect?.OnMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value;
            InvalidatePose();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            InvalidatePose();
        }
    } = Vector3.One;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales from the top down; exact unless an uneven scale is turned.</summary>
    public Vector3 WorldScale
    {
        get => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;
        set => LocalScale = Parent is null ? value : Divide(value, Parent.WorldScale);
    }

    public Vector3 Forward => Rotation.Forward();

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (!poseIsCurrent)
            {
                var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
                local.Translation = localPosition;
                localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                poseIsCurrent = true;
            }

            return ref localToWorld;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>A world point in this node's space; an axis scaled to nothing gives 0.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var inParent = Parent?.ToLocal(worldPoint) ?? worldPoint;
        return Divide(Quaternion.Conjugate(LocalRotation).Rotate(inParent - localPosition), LocalScale);
    }

    /// <summary>Puts the node on its parent's origin, unturned and at scale 1.</summary>
    public void ResetPose() =>
        (LocalPosition, LocalRotation, LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    /// <summary>Moves the node without telling its rectangle.</summary>
    internal void Place(Vector3 position)
    {
        localPosition = position;
        InvalidatePose();
    }

    private static Vector3 Divide(Vector3 v, Vector3 by) =>
        new(by.X == 0f ? 0f : v.X / by.X, by.Y == 0f ? 0f : v.Y / by.Y, by.Z == 0f ? 0f : v.Z / by.Z);

    private void InvalidatePose()
    {
        if (poseIsCurrent)
        {
            poseIsCurrent = false;
            foreach (var child in children)
            {
                child.InvalidatePose();
            }
        }
    }
}
