/*
 * Drives one axis of a node's position, rotation or scale between two ends fixed at construction.
 * The type is split into a kind (First) and an axis, which select the property to read in Value
 * and to write in Apply.
 */
namespace Thornwake.Game;

/// <summary>Animates one axis of a node's position, rotation or scale.</summary>
public sealed class transformlerp : lerpbase
{
    private readonly bool isLocal;
    private readonly float from;
    private readonly float to;

    public transformlerp(lerptype type, TransformSequence step, Node target)
        : base(type, step, step.curve, target)
    {
        isLocal = step.isLocal;
        // Value depends on isLocal, which must therefore be set before the origin is read.
        from = step.isfromorigin ? Value[Axis] : step.from;
        to = step.to;
    }

    /// <summary>
    /// Works only while the enum lists x, y and z of each kind side by side: rotationz - rotationx
    /// is 2, the z element.
    /// </summary>
    private int Axis => type - First;

    /// <summary>The x member of the three kinds that this one belongs to.</summary>
    private lerptype First => type >= lerptype.scalex ? lerptype.scalex
        : type >= lerptype.rotationx ? lerptype.rotationx
        : lerptype.positionx;

    private Vector3 Value => First switch
    {
        lerptype.positionx => isLocal ? target.LocalPosition : target.Position,
        lerptype.rotationx => (isLocal ? target.LocalRotation : target.Rotation).ToEuler(),
        _ => target.LocalScale,
    };

    /// <summary>
    /// A rotation is read back as Euler angles, changed in one of them and rebuilt, so the other
    /// two come from the node's present rotation. Scale is written locally whatever isLocal says.
    /// </summary>
    protected override void Apply(float weight)
    {
        var value = Value.WithElement(Axis, from + (to - from) * weight);
        switch (First)
        {
            case lerptype.positionx when isLocal:
                target.LocalPosition = value;
                break;
            case lerptype.positionx:
                target.Position = value;
                break;
            case lerptype.rotationx when isLocal:
                target.LocalRotation = Rotations.Euler(value);
                break;
            case lerptype.rotationx:
                target.Rotation = Rotations.Euler(value);
                break;
            default:
                target.LocalScale = value;
                break;
        }
    }
}
