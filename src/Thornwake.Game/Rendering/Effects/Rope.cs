namespace Thornwake.Game;

/// <summary>A line from the origin to a player that wraps around the obstacles between them.</summary>
public sealed class Rope : Component
{
    // A cast stops this far short of an anchor, which lies on an obstacle and would otherwise be hit anew.
    private const float AnchorClearance = 0.001f;

    [Authored] public Node player { get; set; } = null!;

    [Authored] public LineRenderer rope { get; set; } = null!;

    /// <summary>The layers of the obstacles.</summary>
    [Authored] public int collMask { get; set; }

    /// <summary>The anchors in order, and then the player's end.</summary>
    public List<Vector3> ropePositions { get; set; } = [];

    public void AddPosToRope(Vector3 p) => ropePositions.AddRange([p, player.Position]);

    protected override void OnCreate() => AddPosToRope(Vector3.Zero);

    protected override void OnUpdate()
    {
        var points = rope.Points;
        points.Clear();
        points.AddRange(ropePositions);
        points[^1] = player.Position;
        if (IsHidden(points[^2], out var hit))
        {
            ropePositions.RemoveAt(ropePositions.Count - 1);
            AddPosToRope(hit.Point);
        }
        else if (points.Count > 2 && !IsHidden(points[^3], out _))
        {
            ropePositions.RemoveAt(ropePositions.Count - 2);
        }
    }

    private bool IsHidden(Vector3 anchor, out RayHit hit) => Physics.Linecast(
        player.Position, anchor + (player.Position - anchor).Unit() * AnchorClearance, collMask, out hit);
}
