/*
 * Turns the source map of one component into its built form. Write matches each key to a member of
 * the class, and Value picks the form to store: a node reference becomes an address, a resource
 * stays a path that is recorded with the job, and other values go to the binder. The node's whole
 * tree must stand before Write runs, because addresses count child indices.
 */
using System.Reflection;
using System.Text.Json;

namespace Thornwake.Content;

/// <summary>Checks the members that a template sets on one node's components, and puts them in their built form.</summary>
internal sealed class ComponentWriter(BuildJob job, NodeSource node)
{
    public TemplateComponent Write(Type type, YamlMap source)
    {
        Dictionary<string, JsonElement> members = [];
        foreach (var (key, yaml) in source.Entries)
        {
            try
            {
                var member = Binder.Choose(key, ComponentKind.Of(type).Members, option => option.Name, $"{type.Name} field");
                // The key is the member's name, so two keys that resolve to the same member
                // collide here.
                if (!members.TryAdd(member.Name, JsonSerializer.SerializeToElement(Value(yaml, member.Type), AssetJson.Options)))
                {
                    throw key.Error($"duplicate key '{key.Text}'");
                }

                var info = type.GetMember(member.Name)[0];
                // In a node that does not translate, a member marked as translated is stored
                // without being referred through.
                if (node.Translates || !info.IsDefined(typeof(TranslatedAttribute)))
                {
                    job.ReferThrough(info, yaml, source);
                }
            }
            catch (ContentException failure)
            {
                // A faulty member is reported and left out, and the loop goes on to check the
                // others.
                job.Report(failure);
            }
        }

        return new($"{type.FullName}, {type.Assembly.GetName().Name}", members);
    }

    private object? Value(Yaml yaml, Type type) =>
        type.IsAssignableTo(typeof(SceneObject)) ? Address(yaml, type)
        : Templates.IsResource(type) ? Resource(yaml, type)
        : RecordKind.ItemType(type) is { } item && Templates.IsReference(item)
            ? Binder.All(yaml.OneOrMany(), path => Value(path, item))
        : job.Binder.Bind(yaml, type);

    private string Address(Yaml path, Type type)
    {
        // The path starts at this node, and the stored address is made of child indices: "/0/2" is
        // the third child of the top's first child.
        var target = node.Find(path.AsText()) ?? throw path.Error($"there is no node '{path.AsText()}' below '{node.Name}'");
        return type == typeof(Node) || target.Components.Exists(component => component.Class.IsAssignableTo(type))
            ? target.Address
            : throw path.Error($"'{target.Name}' has no {type.Name}");
    }

    private string Resource(Yaml path, Type type)
    {
        // Other resource classes need a public static Extension property, which is read here by
        // name.
        string kind = type == typeof(Sprite) ? Mention.Sprite
            : type == typeof(Texture) ? Mention.Texture
            : (string)type.GetProperty(nameof(Material.Extension))!.GetValue(null)!;
        job.Refer(kind, path.AsText(), path.At);
        return path.AsText();
    }
}
