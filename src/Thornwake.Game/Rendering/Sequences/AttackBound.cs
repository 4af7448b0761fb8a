namespace Thornwake.Game;

/// <summary>One hit volume of an attack, in the attacker's space.</summary>
public sealed class AttackBound
{
    public AttackBoundType type;
    public Vector3 center;
    public Vector3 size;
    public Quaternion rotation;
    public float radius;
    public float height;

    /// <summary>The opening of an arc, in degrees.</summary>
    public float angle;

    public AttackBound()
    {
    }

    /// <summary>A volume of unit size.</summary>
    public AttackBound(AttackBoundType type)
    {
        this.type = type;
        rotation = Quaternion.Identity;
        switch (type)
        {
            case AttackBoundType.Box:
                size = Vector3.One;
                break;
            case AttackBoundType.Arc:
                (angle, radius, height) = (90f, 1f, 0.01f);
                break;
            case AttackBoundType.Sphere:
                radius = 1f;
                break;
        }
    }

    public enum AttackBoundType
    {
        Box,
        Arc,
        Sphere,
    }
}
