namespace Thornwake.Game;

/// <summary>Searches of the whole scene and up its tree.</summary>
public static class SceneObjectExtensions
{
    /// <summary>Every node, active or not: each root followed depth first by its descendants.</summary>
    public static List<Node> FindAllSceneObjects() => [.. Scene.Roots.SelectMany(Traverse)];

    public static IEnumerable<Node> Traverse(Node root) => root.Tree();

    public static T? FindInParents<T>(this Node? go)
        where T : class => go.OrNull()?.GetInParents<T>();
}
