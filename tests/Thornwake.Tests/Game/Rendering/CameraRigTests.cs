/*
 * Steps a test game to check the camera rig's zoom, shake and stage limits. The rig is reached
 * through a static instance, while xUnit builds and disposes a game of its own for every test.
 */
namespace Thornwake.Tests;

public sealed class CameraRigTests : IDisposable
{
    private readonly TestGame game = new();

    private static CameraParent Rig => CameraParent.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_zoom_runs_evenly_to_its_end_and_a_shake_drops_the_next_and_leaves_no_offset()
    {
        Rig.cameraDistance = 28f;
        Rig.PlayZoom(2f, 20f);
        game.Step(5, 0.25f);
        // From 28 to 20 in two seconds is 4 a second, so 24 belongs to one second, a step behind
        // the five taken; the end must be exact.
        Assert.Equal(24f, Rig.cameraDistance, 0.001f);
        game.Step(3, 0.25f);
        Assert.Equal(20f, Rig.cameraDistance);

        var resting = Rig.mainCameraTransform.LocalPosition;
        Rig.PlayShake(0.25f, Vector3.UnitX, Curve.Constant(1f));
        Rig.PlayShake(5f, Vector3.UnitY, Curve.Constant(1f));
        game.Step();
        Assert.Equal(resting + Vector3.UnitX, Rig.mainCameraTransform.LocalPosition);
        game.StepFor(0.25f);
        Assert.Equal(resting, Rig.mainCameraTransform.LocalPosition);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void The_view_passes_a_stage_s_edge_by_a_tenth_of_its_reach_and_is_centred_on_a_narrow_stage(float side)
    {
        (Rig.isLeftLimit, Rig.isRightLimit, Rig.isTopLimit, Rig.isBottomlimit) = (true, true, true, true);
        (Rig.leftLimitPos, Rig.rightLimitPos, Rig.bottomLimitPos, Rig.topLimitPos) = (-5f, 5f, -10f, 10f);
        // 30 lies beyond the limits on both axes, so the clamp acts. A corner 3 away from the rig
        // may then reach 5 + 0.3 = 5.3.
        Rig.targetPosition = new Vector3(30f, 0f, 30f) * side;
        game.Step();
        Rig.RefreshWorldCorners();

        var rig = Rig.Node.Position;
        float x = Rig.worldCorners[side < 0f ? CameraParent.NearLeft : CameraParent.NearRight].X;
        float z = Rig.worldCorners[side < 0f ? CameraParent.NearLeft : CameraParent.FarLeft].Z;
        Assert.Equal(5f * side + 0.1f * (x - rig.X), x, 0.01f);
        Assert.Equal(10f * side + 0.1f * (z - rig.Z), z, 0.01f);
        Assert.All(Rig.lines, wall => Assert.True(Vector2.Dot(wall.Normal.XZ(), rig.XZ() - wall.Line.Origin) > 0f));

        (Rig.leftLimitPos, Rig.rightLimitPos) = (-0.8f, 0.8f);
        // A stage 1.6 wide is narrower than the view, so the rig takes the middle of the limits.
        game.Step();
        Assert.Equal(0f, Rig.Node.Position.X);
    }
}
