using System.Text.Json.Serialization;
using System.Xml.Serialization;

namespace Thornwake.Game;

/// <summary>A step that acts on the node at a path, which authoring tools derive from a bound node.</summary>
public abstract class TargetSequence : Sequence
{
    /// <summary>Empty for the player's own node.</summary>
    public string objectpath = "";

    [XmlIgnore, JsonIgnore]
    public Node? obj
    {
        get;
        set
        {
            field = value;
            objectpath = value.IsAlive() && value != _parentObject ? PathTo(value) : "";
            OnBound();
        }
    }

    /// <summary>The path of a node that stands beside the parent object, or at the top of the scene.</summary>
    protected virtual string PathBeside(Node node) => node.Name;

    protected virtual void OnBound() => isHierarchy = !_parentObject.IsAlive();

    private string PathTo(Node node)
    {
        if (node.Parent is null || node.Parent == _parentObject?.Parent)
        {
            return PathBeside(node);
        }

        string path = node.Name;
        for (var above = node.Parent; above.Parent is not null && above != _parentObject; above = above.Parent)
        {
            path = $"{above.Name}/{path}";
        }

        return path;
    }
}
