namespace Thornwake.Authoring;

/// <summary>Draws its node's view cone, and a circle around a target that is red while the cone touches it.</summary>
public sealed class TestForward : Component
{
    [Authored] public Node? target;

    /// <summary>The cone's whole width, in degrees.</summary>
    [Authored] public float angle;

    [Authored] public float distance;

    /// <summary>The radius of the target's circle.</summary>
    [Authored] public float targetRange;

    public bool SeesTarget { get; private set; }

    protected override void OnUpdate()
    {
        var (apex, forward) = (Node.Position, Node.Forward);
        util.drawArc(apex, forward, distance, angle, Guides.Yellow);
        if (!target.IsAlive())
        {
            return;
        }

        var centre = target.Position;
        Log.Trace($"Angle:{Vectors.Angle(forward, centre - apex)}");
        SeesTarget = Vector2.Distance(apex.XZ(), centre.XZ()) <= distance + targetRange &&
            new HitSector(apex, forward, distance, angle).Faces(centre, targetRange);
        Guides.Circle(centre, targetRange, SeesTarget ? Guides.Red : Guides.Green);
    }
}
