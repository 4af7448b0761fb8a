using System.Text.Json;
using System.Text.Json.Serialization;

namespace Thornwake.Engine;

/// <summary>One node of a built template; what is null has its default.</summary>
public sealed record TemplateNode([property: JsonRequired] string Name)
{
    public bool? Active { get; init; }
    public string? Tag { get; init; }
    public int? Layer { get; init; }
    public Vector3? Position { get; init; }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3? Rotation { get; init; }

    public Vector3? Scale { get; init; }
    public List<TemplateComponent> Components { get; init; } = [];
    public List<TemplateNode> Children { get; init; } = [];
}

/// <summary>A component of a built template, with the authored members that it sets.</summary>
/// <param name="Class">The full name of its class, and that of the assembly.</param>
/// <param name="Members">Resources are given by path, and nodes and components by the child indices that lead to them.</param>
public sealed record TemplateComponent(
    [property: JsonRequired] string Class, [property: JsonRequired] Dictionary<string, JsonElement> Members);
