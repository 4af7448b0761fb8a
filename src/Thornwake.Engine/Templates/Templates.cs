/*
 * Builds a node tree from a template's JSON and keeps it out of the scene, ready to be cloned.
 * Load asks Assets for a Loaded, whose Read works in two passes: Grow creates the nodes and
 * components, then ReadValue fills in the authored members. The passes cannot be merged, as a
 * member may point at a node or component that comes later in the tree. A path that leads nowhere,
 * or a class that is no component, throws InvalidDataException.
 */
using System.Collections;
using System.Reflection;
using System.Reflection.Metadata;
using System.Text.Json;

namespace Thornwake.Engine;

/// <summary>Loads authored node trees.</summary>
public static class Templates
{
    public const string Extension = ".template";

    /// <summary>The one shared tree at a resource path, kept out of the scene; <see cref="Node.Clone"/> it.</summary>
    public static Node? Load(string path) => Assets.Load<Loaded>(path)?.Root;

    /// <summary>Whether a member of this type is authored as a resource path.</summary>
    public static bool IsResource(Type type) => type == typeof(Sprite) || Array.Exists(
        type.GetInterfaces(), face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IAsset<>));

    /// <summary>Whether a member of this type is authored as a path: to a resource, or within the template.</summary>
    public static bool IsReference(Type type) => type.IsAssignableTo(typeof(SceneObject)) || IsResource(type);

    /// <summary>Whether a member of this type is authored in place, with no path in it.</summary>
    public static bool IsValue(Type type) => !IsReference(type) && (ItemType(type) is not { } item || !IsReference(item));

    /// <summary>
    /// Sprite[] and List&lt;Sprite&gt; both give Sprite, while int gives null, which IsValue counts
    /// as authored in place.
    /// </summary>
    private static Type? ItemType(Type type) => type.GetElementType() ?? type.GenericTypeArguments.FirstOrDefault();

    private static void Grow(Node node, TemplateNode source, List<(Component, TemplateComponent)> components)
    {
        node.Active = source.Active ?? true;
        node.Tag = source.Tag;
        // The parent's layer is already set here, so under a parent on layer 5 a node without a
        // layer of its own gets 5.
        node.Layer = source.Layer ?? node.Parent?.Layer ?? Layers.Default;
        node.LocalPosition = source.Position ?? Vector3.Zero;
        node.LocalRotation = Rotations.Euler(source.Rotation ?? Vector3.Zero);
        node.LocalScale = source.Scale ?? Vector3.One;
        foreach (var component in source.Components)
        {
            components.Add((node.Add(ComponentKind.Of(ClassNamed(component.Class)).Create()), component));
        }

        foreach (var child in source.Children)
        {
            // The constructor appends to the parent's children, so the authored order becomes the
            // indices that Follow counts by.
            Grow(new Node(child.Name, node), child, components);
        }
    }

    /// <summary>
    /// The name is parsed first because Type.GetType can throw on a malformed one instead of giving
    /// null.
    /// </summary>
    private static Type ClassNamed(string name) => TypeName.TryParse(name, out _) &&
        Type.GetType(name) is { IsAbstract: false } type && type.IsAssignableTo(typeof(Component))
            ? type
            : throw new InvalidDataException($"there is no component {name}");

    private static object? ReadValue(JsonElement json, Type type, Node root)
    {
        if (IsReference(type))
        {
            string path = json.Deserialize<string>(AssetJson.Options)!;
            return Resolve(path, type, root) ?? throw new InvalidDataException($"its {type.Name} '{path}' is missing");
        }

        if (IsValue(type))
        {
            return json.Deserialize(type, AssetJson.Options);
        }

        // Only a collection of references gets this far, so each item's own call ends in the first
        // branch.
        var itemType = ItemType(type)!;
        var paths = json.Deserialize<JsonElement[]>(AssetJson.Options)!;
        IList items = Array.CreateInstance(itemType, paths.Length);
        for (int i = 0; i < items.Count; i++)
        {
            items[i] = ReadValue(paths[i], itemType, root);
        }

        // An array already fits a member typed Sprite[] or IReadOnlyList<Sprite>; a List<Sprite>
        // is constructed from it.
        return type.IsInstanceOfType(items) ? items : Activator.CreateInstance(type, [items]);
    }

    /// <summary>
    /// Within the template, "1/0" leads to the first child of the root's second child, and an empty
    /// path to the root itself. The last branch finds Assets.Load by name alone, so a second public
    /// overload would make that look-up ambiguous. DoNotWrapExceptions lets a failed load throw its
    /// own exception.
    /// </summary>
    private static object? Resolve(string path, Type type, Node root) =>
        type == typeof(Node) ? Follow(root, path)
        : type.IsAssignableTo(typeof(Component)) ? Follow(root, path)?.Components.FirstOrDefault(type.IsInstanceOfType)
        : type == typeof(Sprite) ? Sprite.Load(path)
        : type == typeof(Texture) ? Texture.Load(path)
        : typeof(Assets).GetMethod(nameof(Assets.Load))!.MakeGenericMethod(type)
            .Invoke(null, BindingFlags.DoNotWrapExceptions, null, [path], null);

    // By child index rather than by name, because siblings may share a name.
    private static Node? Follow(Node root, string path) => path.Split('/', StringSplitOptions.RemoveEmptyEntries)
        .Aggregate((Node?)root, (node, step) => int.TryParse(step, out int index) ? node?.Children.ElementAtOrDefault(index) : null);

    private sealed record Loaded(Node Root) : IAsset<Loaded>
    {
        public static string Extension => Templates.Extension;

        public static Loaded Read(byte[] data, string path)
        {
            var source = AssetJson.Read<TemplateNode>(data);
            var root = Node.CreateTemplate(source.Name);
            List<(Component, TemplateComponent)> components = [];
            Grow(root, source, components);
            foreach (var (component, authored) in components)
            {
                foreach (var member in ComponentKind.Of(component.GetType()).Members)
                {
                    // A member that the template leaves out keeps the value its component was
                    // created with.
                    if (authored.Members.TryGetValue(member.Name, out var json))
                    {
                        member.Set(component, ReadValue(json, member.Type, root));
                    }
                }
            }

            return new(root);
        }
    }
}
