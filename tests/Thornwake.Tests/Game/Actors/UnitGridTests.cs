/*
 * Checks the cell grid of UnitManager against slow reference answers. Scatter fills the field with
 * random monsters, Scan walks the cells around a point in a fixed order, and the fast queries and
 * contacts must give the same actors, order and positions as filtering that scan. The remaining
 * tests cover pushing, changing cells, what a battle leaves in the scene, and allocation in a
 * steady frame. Each test gets its own game, since xUnit makes an instance per test.
 */
namespace Thornwake.Tests;

public sealed class UnitGridTests : IDisposable
{
    private const float Frame = TestHost.FrameTime;

    private readonly TestGame game = TestGame.OnField();

    private UnitManager Units => game.Units;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Queries_find_what_a_plain_scan_finds_in_the_same_order()
    {
        var hero = game.Hero;
        // Kills indices 0, 7, 14 and so on, 58 of the 400. No step follows, so the dead stay in
        // their cells and the queries have to skip them.
        Scatter(400, spread: 5f).Where((_, index) => index % 7 == 0).ToList().ForEach(actor => actor.hp = 0f);
        for (int round = 0; round < 300; round++)
        {
            var (point, radius, forward) = (RandomPoint(5f), Rng.Range(0f, 2.5f), GroundRandom.Bearing());
            float Distance(Actor actor) => Vector2.Distance(point.XZ(), actor.position.XZ());
            var living = Scan(point).Where(actor => actor.hp > 0f).ToList();
            var touching = living.Where(actor => Distance(actor) <= radius + actor.radius).ToList();
            var size = new Vector3(Rng.Range(0f, 1f), 1f, radius);
            var box = new HitBox(point, Vector3.Zero, size, forward);

            Assert.Equal(touching, Hits(hit => Units.collisioncheckshpereall(point, radius, hit)));
            // This query stops at the first actor in scan order, while the next one picks the
            // nearest centre; OrderBy is stable, so a tie keeps scan order there too.
            Assert.Equal(touching.Take(1), Hits(hit => Units.collisioncheckshpere(point, radius, hit)));
            Assert.Equal(touching.OrderBy(Distance).Take(1), Hits(hit => Units.collisioncirclecheck(point, radius, hit)));
            Assert.Equal(
                living.Where(actor => actor != hero && box.Touches(actor)),
                Hits(hit => Units.colllisioncheckObbToCylinder(hero, point, forward, size, hit)));
            // Here the radius is measured to the actor's centre, without adding the actor's own
            // radius. MinBy gives null when nobody qualifies, so the query must return null as
            // well.
            Assert.Equal(
                living.Where(actor => actor != hero && Units.isContainScreen(actor) && Distance(actor) <= radius)
                    .MinBy(Distance),
                Units.findNearActor(hero, point, radius, null));
        }
    }

    [Fact]
    public void Contacts_move_a_crowd_exactly_as_a_plain_scan_does()
    {
        game.Hero.dontDamageTime = 1f;
        Scatter(300, spread: 1.2f);
        var crowd = Units.AllActors();
        var start = crowd.ConvertAll(actor => actor.position);
        crowd.ForEach(actor => Units.collisionprocess(actor, Frame));
        var fast = crowd.ConvertAll(actor => actor.position);

        // Puts everyone back and repeats the contacts in the same crowd order. Order matters
        // because each push moves actors that later pairs then measure.
        crowd.Zip(start).ToList().ForEach(pair => pair.First.position = pair.Second);
        foreach (var a in crowd)
        {
            foreach (var b in Scan(a.position))
            {
                _ = a.getDistance(b) <= a.radius + b.radius && Units.Meet(a, b, Frame);
            }
        }

        // Without this, two passes that moved nobody would also agree.
        Assert.NotEqual(start, fast);
        Assert.Equal(crowd.ConvertAll(actor => actor.position), fast);
    }

    [Fact]
    public void A_push_goes_by_weight_and_ends_even_against_a_wall()
    {
        var (left, right) = (game.Dummy(-0.02f, 2f), game.Dummy(0.02f, 2f));
        Units.collisionprocess(left, Frame);
        Assert.Equal(-left.position.X, right.position.X, 1e-5f);
        // The pair starts 0.04 apart, overlapping, and must end just touching: at least the two
        // radii apart, and beyond that by no more than a fraction of one frame time.
        Assert.InRange(left.getDistance(right) / (2f * left.radius), 1f, 1f + Frame);

        Units.InsertFence(new Vector3(1f, 0f, -2f), 0, 0);
        game.Lying<Fence>()[0].GenerateLine();
        // The light one stands between the rooted one and the fence, so it is pushed towards the
        // wall. It may gain at most 0.01, from 0.74 to 0.75, and the rooted one must not move at
        // all.
        var (light, rooted) = (game.Dummy(0.74f, -2f), game.Spawn(1005, 0.7f, -2f));
        Units.collisionprocess(light, Frame);
        Assert.Equal(0.7f, rooted.position.X);
        Assert.InRange(light.position.X, 0.6f, 0.75f);
    }

    [Fact]
    public void Units_change_cell_as_they_walk_and_stand_still_in_cells_out_of_view()
    {
        var (near, far) = (game.Spawn(TestGame.Slime, 0.5f, 4.2f), game.Spawn(TestGame.Slime, 20f, 0f));

        game.StepFor(2f);

        Assert.Contains(near, Units.GetUnitContainer(0, 0).actors);
        Assert.Equal(20f, far.position.X);
    }

    [Fact]
    public void A_battle_leaves_nothing_in_the_scene_for_the_next()
    {
        // Takes the active nodes that are roots or lie directly under the hud. Sorting makes the
        // comparison ignore order, yet a duplicate name still counts.
        List<string> Shown() =>
        [
            .. Scene.AllNodes().Where(node => node.IsActiveInScene && node.Parent?.Name is null or "hud")
                .Select(node => node.Name).Where(name => name != "Sound").Order(),
        ];
        var before = Shown();
        game.Spawn(TestGame.StatueId, 0f, 2f);
        game.Spawn(1005, 0f, 1f).OnDamage(game.Hero, isCritical: true, stun: 0f, damage: 1f);
        _ = new IngameItems(Vector3.UnitZ * 3f, game.Player.WornItems.First().itemID);
        _ = new Meat(Vector3.UnitZ * 3f);
        game.StepFor(1.2f);

        game.EnterField();

        Assert.Equal(before, Shown());
    }

    [Fact]
    public void A_warm_frame_in_which_nothing_is_born_allocates_nothing()
    {
        // A touch would start a tint.
        game.Hero.isDisable = true;
        Scatter(100, spread: 1.5f).ForEach(monster => monster.equipSkills.Clear());
        game.Spawn(Ferret.CharacterId, 0f, 0f);
        crystal.Drop(Vector3.UnitZ * 5f, kind: 0);
        // Lets first-use allocations, such as growing lists, happen before the 600 measured steps.
        game.StepFor(10f);

        Assert.Equal(0, Allocations.Of(() => game.Step(600)));
    }

    private static Vector3 RandomPoint(float spread) => new(Rng.Range(-spread, spread), 0f, Rng.Range(-spread, spread));

    private static List<Actor> Hits(Action<UnitManager.OnDamage> test)
    {
        List<Actor> found = [];
        test(found.Add);
        return found;
    }

    private List<Actor> Scatter(int count, float spread) =>
    [
        .. Enumerable.Range(0, count).Select(_ => RandomPoint(spread))
            .Select(at => game.Spawn(Rng.Pick<int>([1001, 1002, 1005, 1007, 1013]), at.X, at.Z)),
    ];

    /// <summary>Every actor of the cells whose grown rectangle holds a point, column by column.</summary>
    private List<Actor> Scan(Vector3 point) =>
    [
        .. Units.unitCotainers.Values.Where(cell => cell.isContainPoint(point))
            .OrderBy(cell => (cell.containerX, cell.containerY)).SelectMany(cell => cell.actors),
    ];
}
