/*
 * Exercises what projectiles have in common: whom they strike under passives, what happens at the
 * screen's edge, the refusal of a bad level, and the cutting of a frame's flight into strides.
 * Shots are launched through Fire, from the origin and on the hero's behalf, into a game made for
 * the one test. The strides are tested alone, without any flight.
 */
namespace Thornwake.Tests;

public sealed class ProjectileBaseTests : IDisposable
{
    /// <summary>
    /// The id of the plain shot used throughout; it also appears in the expected error text.
    /// </summary>
    private const int Mote = 1000;

    private readonly TestGame game = TestGame.OnField();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The pattern has one sign for each dummy, x for struck: first the three in line by distance,
    /// then the one to the side. Knockback stops at the first, Spear goes on through the line, and
    /// Reflect turns aside to the fourth.
    /// </summary>
    [Theory]
    [InlineData(Passives.Knockback, 1, "x...")]
    [InlineData(Passives.Spear, 1, "xx..")]
    [InlineData(Passives.Spear, 5, "xxx.")]
    [InlineData(Passives.Reflect, 1, "x..x")]
    public void Passives_decide_who_a_shot_strikes_and_do_not_stay_with_it_in_the_pool(
        string passive, int points, string struck)
    {
        Actor[] row = [game.Dummy(0f, 0.6f), game.Dummy(0f, 1.1f), game.Dummy(0f, 1.5f), game.Dummy(0.4f, 0.5f)];
        string Volley()
        {
            // Health is restored first, so that a volley reports only its own hits.
            Array.ForEach(row, dummy => dummy.hp = dummy.maxhp);
            Fire(Vector3.UnitZ);
            game.StepFor(1.5f);
            return string.Concat(row.Select(dummy => dummy.hp < dummy.maxhp ? 'x' : '.'));
        }

        game.Hero.passiveSkills[passive] = points;
        Assert.Equal(struck, Volley());

        // The second volley may reuse the first one's shot from the pool, so a plain result shows
        // that no passive was left on it.
        game.Hero.passiveSkills.Clear();
        Assert.Equal("x...", Volley());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_shot_ends_at_the_edge_of_the_screen_unless_it_may_bounce(int points)
    {
        game.Hero.passiveSkills[Passives.ReflectWall] = points;
        var shot = Fire(Vector3.UnitX)!;

        // Both cases wait for the same turn of direction; whether the shot has been released is
        // what tells them apart.
        game.StepUntil(() => shot.direction.X < 0f, 1f);

        Assert.Equal(points == 0, shot.beRelease);
    }

    [Fact]
    public void A_launch_beyond_the_record_s_levels_never_enters_the_grid()
    {
        // The level is beyond the record's speeds, so the launch gives null and logs one error,
        // and no cell of the grid may hold a shot.
        Assert.Null(Fire(Vector3.UnitZ, level: 99));

        Assert.StartsWith("projectileinfo.speed.Length<=currentLevel:1000", Assert.Single(game.TakeErrors()));
        Assert.All(game.Units.unitCotainers.Values, cell => Assert.Empty(cell.projectiles));
    }

    /// <summary>
    /// A flight of 0.25 in steps of 0.1 leaves 0.05 for the last stride. A step of zero must give
    /// no strides at all, not an endless run of them.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.1f, new[] { 0.1f, 0.1f, 0.05f })]
    [InlineData(0.1f, 0.1f, new[] { 0.1f })]
    [InlineData(0.03f, 0.1f, new[] { 0.03f })]
    [InlineData(0.25f, 0f, new float[0])]
    [InlineData(0f, 0.1f, new float[0])]
    public void A_frame_s_flight_goes_in_strides_of_at_most_one_step_that_add_up_to_it(
        float distance, float step, float[] expected)
    {
        var strides = new List<float>();
        foreach (float stride in new Strides(distance, step))
        {
            strides.Add(stride);
        }

        // Compared with a tolerance, since the remainder comes from float subtraction and is not
        // exactly 0.05.
        Assert.Equal(expected, strides, (a, b) => MathF.Abs(a - b) < 1e-6f);
    }

    /// <summary>
    /// Gives null when the launch is refused, so callers that need the shot assert that it is
    /// there.
    /// </summary>
    private projectile? Fire(Vector3 direction, int level = 1) =>
        game.Units.Launch(Mote, game.Hero, null, Vector3.Zero, direction, null, level);
}
