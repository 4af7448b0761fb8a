using System.Text.Json.Serialization;
using System.Xml.Serialization;

namespace Thornwake.Game;

/// <summary>A step that places something; while a handle or a parent is bound, the placement is read from it.</summary>
public abstract class PlacedSequence : Sequence
{
    /// <summary>The authoring handle.</summary>
    [XmlIgnore, JsonIgnore] public Component? effecttransform;

    [XmlIgnore, JsonIgnore] public Node? parent;

    public Vector3 localposition
    {
        get => effecttransform.IsAlive() ? OffsetOf(effecttransform.Node) : field;
        set;
    }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 localrotation
    {
        get => effecttransform.IsAlive() ? effecttransform.Node.LocalRotation.ToEuler() : field;
        set;
    }

    public string parentname
    {
        get => BoundParent() is { } node ? PathBelowTop(node) : field;
        set;
    } = "";

    protected virtual Vector3 OffsetOf(Node handle) => handle.LocalPosition;

    protected virtual Node? BoundParent() => parent.OrNull();
}
