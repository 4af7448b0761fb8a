namespace Thornwake.Engine;

/// <summary>Eases a node's local pose toward targets, on real time.</summary>
/// <remarks>A follow is one frame's step, to be repeated; a tween runs by itself until it arrives or is stopped.</remarks>
public sealed class Tween : Component
{
    // A follow leaves e to the minus this of its way, a thousandth, when its time is up.
    private const float Decay = 7f;

    // Nearer than this a follow arrives, so that it ends.
    private const float Arrival = 1e-3f;

    private Vector3 fromScale;
    private Vector3 toScale;
    private float elapsed;
    private float duration;

    public static void FollowPosition(Node node, Vector3 target, float time) =>
        node.LocalPosition = Follow(node.LocalPosition, target, time);

    public static void FollowScale(Node node, Vector3 target, float time) =>
        node.LocalScale = Follow(node.LocalScale, target, time);

    public static void FollowRotation(Node node, Quaternion target, float time)
    {
        var next = Rotations.Slerp(node.LocalRotation, target, Share(time));
        node.LocalRotation = MathF.Min((next - target).Length(), (next + target).Length()) < Arrival ? target : next;
    }

    /// <summary>Starts scaling a node, unless it is on its way to that scale already.</summary>
    public static void ScaleTo(Node node, Vector3 target, float time)
    {
        var tween = node.GetOrAdd<Tween>();
        if (tween.elapsed >= tween.duration || tween.toScale != target)
        {
            (tween.fromScale, tween.toScale) = (node.LocalScale, target);
            (tween.elapsed, tween.duration) = (0f, MathF.Max(time, float.Epsilon));
        }
    }

    /// <summary>Leaves a node where its tween has brought it.</summary>
    public static void Stop(Node node) => node.Get<Tween>()?.duration = 0f;

    protected internal override void OnUpdate()
    {
        if (elapsed < duration)
        {
            elapsed += Clock.RealDelta;
            Node.LocalScale = elapsed < duration
                ? Vectors.Lerp(toScale, fromScale, MathF.Exp(-Decay * elapsed / duration))
                : toScale;
        }
    }

    private static float Share(float time) => time > 0f ? 1f - MathF.Exp(-Decay * Clock.RealDelta / time) : 1f;

    private static Vector3 Follow(Vector3 from, Vector3 to, float time) =>
        Vectors.Lerp(from, to, Share(time)) is var next && Vector3.Distance(next, to) >= Arrival ? next : to;
}
