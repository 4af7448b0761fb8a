/*
 * Gives the action tool a second camera on its own node, switched on and off from the panel, that
 * stands at a set distance from a fixed point. The panel rows change only the angles and the rig's
 * flags; OnUpdate turns the angles into positions and passes the shaker's offset on to the rig.
 * OnCreate makes the rig and the shaker, so it has to run before the others use them.
 */
namespace Thornwake.Editor;

/// <summary>A second camera that circles the model, and can shake as the action starts.</summary>
internal sealed class TestCamera : Component
{
    private const float TurnStep = 15f;
    private const float Distance = 9f;

    // The camera aims this far to the right, so that the model is in the middle of what the panel leaves.
    private const float Aside = 0.5f;

    private static readonly Vector3 Focus = new(0f, 0.3f, 0.2f);
    private static readonly Curve Wobble = Curve.Linear((0f, 0f), (0.15f, 1f), (0.4f, -0.7f), (0.7f, 0.3f), (1f, 0f));

    private cameratarget rig = null!;
    private shaker shake = null!;
    private float yaw = 210f;
    private float pitch = 15f;

    // Before the rig.
    protected override int UpdateOrder => -1;

    public void AddRows(Panel panel)
    {
        panel.Heading("Test camera");
        panel.Switch("Look through it", () => rig.Node.Active, on => rig.Node.Active = on);
        panel.While(() => rig.Node.Active, () =>
        {
            panel.Stepper("Around", () => $"{yaw}°", by => yaw = Maths.Wrap(yaw + by * TurnStep, 360f));
            // Pitch is held from 15 to 75 degrees, short of both the level and the straight-down
            // view, while yaw goes round without an end.
            panel.Stepper(
                "Above", () => $"{pitch}°", by => pitch = Math.Clamp(pitch + by * TurnStep, TurnStep, 90f - TurnStep));
            panel.Switch("Shake", () => rig.useshake, on => rig.useshake = on);
        });
    }

    public void Shake() => shake.currenttime = 0f;

    protected override void OnCreate()
    {
        var node = new Node(nameof(TestCamera)) { Active = false };
        node.Add(new Camera { Background = Camera.Main!.Background });
        rig = node.Add(new cameratarget { target = new Node(nameof(Focus)) });
        shake = Node.Add(new shaker { duration = 0.4f, direction = Vector3.UnitY * 0.04f, ycurve = Wobble });
    }

    protected override void OnUpdate()
    {
        var turn = Rotations.Euler(pitch, yaw, 0f);
        // The target is placed first, because the next line measures the camera's place back from
        // it along the line of sight.
        rig.target!.Position = rig.origintargetposition = Focus + turn.Right() * Aside;
        rig.Node.Position = rig.originposition = rig.origintargetposition - turn.Forward() * Distance;
        rig.shakemoving = shake.Offset;
    }
}
