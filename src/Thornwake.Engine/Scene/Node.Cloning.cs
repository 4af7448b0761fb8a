/*
 * Copies a node tree in two passes that share a map from each source object to its copy. CopyShape
 * first builds all nodes and bare components; Clone then fills in the authored members, with
 * Redirect swapping references through the map. The passes can't be merged, since a member may
 * refer to a node or component that comes later in the tree.
 */
using System.Collections;

namespace Thornwake.Engine;

public sealed partial class Node
{
    /// <summary>Copies a template or a live tree into the scene, with the same name and local pose.</summary>
    /// <remarks>
    /// Components inherit their authored members. References into the tree point into the copy; arrays and lists are
    /// copied, and everything else is shared.
    /// </remarks>
    public Node Clone(Node? parent = null)
    {
        Dictionary<SceneObject, SceneObject> copies = [];
        var copy = CopyShape(null, copies);
        foreach (var (source, target) in copies)
        {
            if (source is Component)
            {
                foreach (var member in ComponentKind.Of(source.GetType()).Members)
                {
                    // Property setters run here, so setting Enabled also calls Refresh on the
                    // copy.
                    member.Set(target, Redirect(member.Get(source), copies));
                }
            }
        }

        // Attached only once the members are filled in; keeping the local pose lets the world pose
        // follow the new parent.
        copy.SetParent(parent, keepWorldPose: false);
        return copy;
    }

    private static object? Redirect(object? value, Dictionary<SceneObject, SceneObject> copies)
    {
        if (value is SceneObject item)
        {
            // An object outside the copied tree isn't in the map and stays the same reference.
            return copies.GetValueOrDefault(item, item);
        }

        if (value is not IList source)
        {
            return value;
        }

        // A list type needs a constructor that accepts the source collection, as List<T> has. Only
        // direct elements are redirected; a list nested inside stays shared.
        var list = (IList)(source is Array array ? array.Clone() : Activator.CreateInstance(value.GetType(), value)!);
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is SceneObject element)
            {
                list[i] = copies.GetValueOrDefault(element, element);
            }
        }

        return list;
    }

    private Node CopyShape(Node? parent, Dictionary<SceneObject, SceneObject> copies)
    {
        // Only the root has no parent here, so it alone is created with isTemplate true.
        var copy = new Node(Name, parent, isTemplate: parent is null)
        {
            Tag = Tag,
            Layer = Layer,
            Active = Active,
            LocalPosition = localPosition,
            LocalRotation = LocalRotation,
            LocalScale = LocalScale,
        };
        copies[this] = copy;
        foreach (var component in components)
        {
            copies[component] = copy.Add(ComponentKind.Of(component.GetType()).Create());
        }

        foreach (var child in children)
        {
            child.CopyShape(copy, copies);
        }

        return copy;
    }
}
