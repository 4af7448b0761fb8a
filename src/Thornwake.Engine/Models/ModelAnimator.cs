namespace Thornwake.Engine;

/// <summary>Poses the parts of a model by its clips; it keeps no time of its own.</summary>
public sealed class ModelAnimator : Component
{
    private readonly Dictionary<Node, (Vector3 Position, Quaternion Rotation, Vector3 Scale)> restingPoses = [];

    [Authored]
    public ModelClip[] Clips { get; set; } = [];

    /// <summary>Shows a clip at a point from 0 to 1; parts that it does not move rest.</summary>
    public void Pose(ModelClip clip, float progress)
    {
        foreach (var (part, pose) in restingPoses)
        {
            (part.LocalPosition, part.LocalRotation, part.LocalScale) = pose;
        }

        foreach (var track in clip.Tracks)
        {
            // The model's own node belongs to whoever places it.
            if (Node.Find(track.Target) is { } part && part != Node)
            {
                restingPoses.TryAdd(part, (part.LocalPosition, part.LocalRotation, part.LocalScale));
                track.Apply(part, Maths.Clamp01(progress));
            }
        }
    }
}
