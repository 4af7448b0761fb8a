/*
 * On update, turns the node along the offset from itself to its target.
 */
namespace Thornwake.Authoring;

/// <summary>Keeps its node facing another.</summary>
public class lookat : Component
{
    [Authored] public Node? target;

    protected override void OnUpdate()
    {
        // Without a live target, the last rotation stays.
        if (target.IsAlive())
        {
            Node.Rotation = Rotations.Look(target.Position - Node.Position);
        }
    }
}
