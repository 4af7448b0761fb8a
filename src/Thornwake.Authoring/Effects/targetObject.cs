/*
 * Puts the figure together anew on each update from the node's present position and rotation,
 * through Guides and DebugLines.
 */
namespace Thornwake.Authoring;

/// <summary>Draws a stand-in for the one who is attacked: a cage one unit high, with crosses at three heights.</summary>
public sealed class targetObject : Component
{
    private const float Radius = 0.25f;

    public static void drawcircle(Vector3 center, float radius) => Guides.Circle(center, radius, Guides.Green);

    protected override void OnUpdate()
    {
        // The world's up, not the node's, so the cage stands upright however the node is tilted;
        // only the arms of the crosses turn with it.
        var (foot, up) = (Node.Position, Vector3.UnitY);
        DrawCross(foot, Node.Forward * Radius, up, Guides.Red);
        DrawCross(foot + up * 0.6f, Node.Rotation.Up() * 0.2f, Vector3.UnitX, Guides.Cyan);
        DrawCross(foot + up, Node.Rotation.Right() * 0.1f, Vector3.UnitZ, Guides.Blue);
        drawcircle(foot, Radius);
        drawcircle(foot + up, Radius);
        for (int angle = 0; angle < 360; angle += 90)
        {
            var post = foot + Rotations.Yaw(angle).Forward() * Radius;
            DebugLines.Draw(post, post + up, Guides.Green);
        }
    }

    private static void DrawCross(Vector3 centre, Vector3 arm, Vector3 axis, Color color)
    {
        foreach (float angle in (ReadOnlySpan<float>)[45f, -45f])
        {
            // Each turn gives one line through the centre, twice as long as the arm: an arm of
            // 0.25 draws two lines of 0.5.
            var turned = Rotations.Around(axis, angle).Rotate(arm);
            DebugLines.Draw(centre + turned, centre - turned, color);
        }
    }
}
