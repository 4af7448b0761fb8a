/*
 * Finds the nodes under a screen point by walking the running canvases from front to back. Each
 * node's pose is composed from its parent's on the way down, starting from identity at the
 * canvas's own node. Children are visited last to first and before their parent, so the list comes
 * out topmost first.
 */
namespace Thornwake.Engine;

public sealed partial class Canvas
{
    /// <summary>Replaces the list's contents with the hit targets of all canvases under a point, topmost first.</summary>
    public static void HitTestAll(Vector2 screenPoint, List<Node> hits)
    {
        hits.Clear();
        for (int i = running.Count - 1; i >= 0; i--)
        {
            running[i].CollectHits(running[i].Node, Matrix4x4.Identity, screenPoint, hits);
        }
    }

    private static bool IsHitTarget(Node node)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is { IsRunning: true } and (IPointerHandler or Widget { HitTarget: true }))
            {
                return true;
            }
        }

        return false;
    }

    private void CollectHits(Node node, in Matrix4x4 pose, Vector2 point, List<Node> hits)
    {
        var bounds = node.Rect?.Bounds ?? default;
        // A running mask shuts out its descendants where the point misses its screen box; the node
        // itself is still tested below.
        if (node.Get<Mask>() is not { IsRunning: true } || View.ToScreen(pose, bounds).Contains(point))
        {
            for (int i = node.Children.Count - 1; i >= 0; i--)
            {
                if (node.Children[i] is { IsActiveInScene: true } child)
                {
                    CollectHits(child, CanvasView.Compose(child, pose), point, hits);
                }
            }
        }

        // A plane seen edge on gives no local point, so it takes no hit.
        if (IsHitTarget(node) && View.ToLocal(pose, point) is { } local && bounds.Contains(local))
        {
            hits.Add(node);
        }
    }
}
