/*
 * Checks two sight probes, a ray against a wall and a cone against a circle, by placing nodes on
 * the ground, stepping the host once and reading the result.
 */
using Thornwake.Authoring;

namespace Thornwake.Tests;

public sealed class ProbeTests
{
    /// <summary>
    /// The wall lies along x = 0. From x = -1 the ray does point at it, but meets its back.
    /// </summary>
    [Theory]
    [InlineData(1f, -90f, 1f)]
    [InlineData(1f, 90f, maths.NoHit)]
    [InlineData(-1f, 90f, maths.NoHit)]
    [InlineData(2f, -90f, maths.NoHit)]
    public void A_wall_stops_only_a_ray_that_reaches_its_front(float x, float yaw, float distance)
    {
        using var host = new TestHost();
        var ball = At(x, 0f);
        ball.Rotation = Rotations.Yaw(yaw);
        var probe = ball.Add(new TestCollision { A = At(0f, 1f), B = At(0f, -1f), Ball = ball, radius = 3f });

        host.Step();

        Assert.Equal(distance, probe.Distance, tolerance: 1e-4f);
    }

    /// <summary>
    /// Straight ahead the reach is 2 + 0.3. At (1, 0.8) the centre is outside the 45 degree half
    /// angle but 0.14 from the edge, within 0.3; at (1, 0.2) it is 0.57 away.
    /// </summary>
    [Theory]
    [InlineData(0f, 2.2f, true)]
    [InlineData(0f, 2.4f, false)]
    [InlineData(1f, 0.8f, true)]
    [InlineData(1f, 0.2f, false)]
    public void A_cone_sees_a_circle_inside_its_angle_or_across_an_edge(float x, float z, bool isSeen)
    {
        using var host = new TestHost();
        var probe = At(0f, 0f).Add(new TestForward { target = At(x, z), angle = 90f, distance = 2f, targetRange = 0.3f });

        host.Step();

        Assert.Equal(isSeen, probe.SeesTarget);
    }

    private static Node At(float x, float z) => new("probe") { Position = new Vector3(x, 0f, z) };
}
