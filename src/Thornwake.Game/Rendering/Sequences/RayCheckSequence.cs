using System.Text.Json.Serialization;
using System.Xml.Serialization;

namespace Thornwake.Game;

/// <summary>Rays that look for water or ground, in parallel lists; stored only.</summary>
public sealed class RayCheckSequence : Sequence
{
    [XmlIgnore, JsonIgnore] public List<Node?>? FromTransform;
    [XmlIgnore, JsonIgnore] public List<Node?>? LookatTransform;
    public List<RayCheckType> checktype = [];
    public List<Vector3> Direction = [];
    public List<float> distance = [];

    public enum RayCheckType
    {
        Water,
        CheckGround,
    }

    /// <summary>The paths of the bound nodes, or else the stored ones.</summary>
    public string[]? fromtransformpath { get => PathsOf(FromTransform) ?? field; set; }

    /// <inheritdoc cref="fromtransformpath"/>
    public string[]? lookattransformpath { get => PathsOf(LookatTransform) ?? field; set; }

    private static string[]? PathsOf(List<Node?>? nodes) => nodes?
        .Select(node => !node.IsAlive() ? "" : node.Parent is null ? node.Name : PathBelowTop(node))
        .ToArray();
}
