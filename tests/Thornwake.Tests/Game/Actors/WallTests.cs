/*
 * Tests how a one-sided wall answers rays and turns back a shot. Wall builds a segment at x = 0
 * from depth 1 to -1, and Ray sends a ray along the x axis, so an expected distance is simply the
 * start's x. A miss is reported as maths.NoHit.
 */
namespace Thornwake.Tests;

public sealed class WallTests
{
    /// <summary>
    /// From x = 1 heading to -x the wall is 1 away; at depth 1.5 the ray passes its end. A start
    /// 0.001 behind the front still counts, with a negative distance.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, -1f, 1f)]
    [InlineData(1f, 0f, 1f, maths.NoHit)]
    [InlineData(-1f, 0f, 1f, maths.NoHit)]
    [InlineData(1f, 1.5f, -1f, maths.NoHit)]
    [InlineData(-0.001f, 0f, -1f, -0.001f)]
    public void A_wall_is_met_only_from_its_front_and_between_its_ends(float x, float depth, float way, float distance) =>
        Assert.Equal(distance, Wall().FindCollisionDistance(Ray(x, depth, way)), 5);

    [Fact]
    public void A_wall_stretched_along_itself_keeps_its_front_and_throws_a_shot_back()
    {
        using var game = TestGame.OnField();
        var wall = Wall();
        // The ends come in the opposite order to those in Wall, yet +x must stay the front.
        wall.Reset(new Vector2(0f, -5f), new Vector2(0f, 5f));

        Assert.Equal(maths.NoHit, wall.FindCollisionDistance(Ray(-1f, 3f, 1f)));
        Assert.Equal(1f, wall.FindCollisionDistance(Ray(1f, 3f, -1f)));

        var shot = new projectile { position = new Vector3(1f, 0.2f, 3f), direction = -Vector3.UnitX };
        wall.EdgeCollision(shot, 1f);
        Assert.Equal((new Vector3(maths.WallGap, 0.2f, 3f), Vector3.UnitX), (shot.position, shot.direction));
    }

    // Runs along the depth axis and faces +x.
    private static TLine Wall() => new(new Vector3(0f, 0f, 1f), new Vector3(0f, 0f, -1f));

    private static ray_type Ray(float x, float depth, float way) => new()
    {
        Origin = new Vector2(x, depth),
        Direction = new Vector2(way, 0f),
        MaxDistance = 2f,
        MinDistance = 0.002f,
    };
}
