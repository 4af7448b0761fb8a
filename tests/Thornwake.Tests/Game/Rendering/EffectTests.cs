/*
 * Checks the pieces that effects are built from: the node pool with its timers, the particle
 * emitter with the trails and quads that follow it, material blends and ribbon meshes. Pool and
 * particle tests advance the clock through the test host, whereas blends and ribbons are handed
 * their time directly. The constructor sets up a pool and a camera for each test.
 */
namespace Thornwake.Tests;

public sealed class EffectTests : IDisposable
{
    private const string Spark = "hit";

    private readonly TestHost host = new();
    private readonly EffectPool pool;

    public EffectTests()
    {
        pool = new Node("Pool").Add(new EffectPool());
        new Node("Camera").Add(new Camera());
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_timer_ends_only_the_use_that_started_it(bool byController)
    {
        // Borrows a spark that ends after half a second, timed either by the pool itself or by a
        // controller on the node.
        Node Timed()
        {
            var spark = pool.GetPrefab(Spark, byController ? 0f : 0.5f)!;
            if (byController)
            {
                spark.GetOrAdd<EffectController>().Init(Spark, EffectController.Status.Play, 0f, 0f, 0.5f);
            }

            return spark;
        }

        var first = Timed();
        host.StepFor(0.6f);
        Assert.False(first.Active);

        // The second use goes back with its timer still running. The third gets the same node
        // without a timer, so if the old one still counted, the node would be inactive a second
        // later.
        pool.ReleasePrefab(Spark, Timed());
        Assert.Same(first, pool.GetPrefab(Spark));
        host.StepFor(1f);
        Assert.True(first.Active);
    }

    [Fact]
    public void A_missing_template_is_logged_and_a_double_return_lends_nothing_twice()
    {
        Assert.Null(pool.GetPrefab("nothing"));
        Assert.Equal(["Not Found Prefab:nothing"], host.TakeErrors());

        var spark = pool.GetPrefab(Spark);
        pool.ReleasePrefab(Spark, spark);
        pool.ReleasePrefab(Spark, spark);
        // Had the second return queued the node again, both calls would get the same one.
        Assert.NotSame(pool.GetPrefab(Spark), pool.GetPrefab(Spark));
    }

    [Fact]
    public void An_emitter_bursts_keeps_its_rate_pauses_and_lets_its_particles_live_out()
    {
        var emitter = new Node("Smoke").Add(new ParticleEmitter { Burst = 5, Rate = 20f, Duration = 9f, Lifetime = 1f });
        host.StepFor(0.53f);
        // 5 from the burst plus 20 * 0.53 = 10.6, of which 10 whole particles are out.
        Assert.Equal(15, emitter.Count);

        emitter.Pause();
        host.StepFor(2f);
        // The pause outlasts the one second of life, so ageing must stop as well as emission.
        Assert.Equal(15, emitter.Count);

        emitter.Stop();
        host.StepFor(0.5f);
        // At 1.03 seconds of running time the burst has died, while the first particle of the
        // rate, born near 0.05, lives on.
        Assert.Equal(10, emitter.Count);
        host.StepFor(0.6f);
        Assert.Equal(0, emitter.Count);
    }

    [Fact]
    public void Every_effect_finds_its_pictures_and_all_of_them_share_a_few_draws()
    {
        host.Graphics.IsWatched = true;
        string root = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (string file in Directory.EnumerateFiles(root, "*" + Templates.Extension, SearchOption.AllDirectories))
        {
            string path = Path.GetRelativePath(root, file)[..^Templates.Extension.Length].Replace('\\', '/');
            if (path.ToLowerInvariant().Split('/') is ["fx", ..] or ["prefab", "effect", _])
            {
                Templates.Load(path)!.Clone();
            }
        }

        host.StepFor(1f);

        // The lower bound catches a run that draws nothing, the upper one effects that no longer
        // share draws.
        Assert.InRange(host.Graphics.Draws.Count, 3, 12);
    }

    [Fact]
    public void A_material_blend_ends_on_its_last_value_and_comes_back_from_the_pool_empty()
    {
        Material first = new("unlit"), second = new("unlit");
        var blend = MaterialController.Create(first, 1f);
        blend.Insert("_Cut", new lerpdata { from = 2f, to = 4f, curve = Curve.Linear((0f, 0f), (1f, 1f)) });

        // A value is set before the time is added: 0 gives 2, 0.75 gives 2 + 0.75 * 2 = 3.5, and
        // 1.5 is held at 4 and reported as ended.
        Assert.Equal(
            [(false, 2f), (false, 3.5f), (true, 4f)],
            Enumerable.Range(0, 3).Select(_ => (blend.Process(0.75f), first.GetFloat("_Cut"))));

        MaterialController.Create(second, 1f).Process(1f);
        Assert.Equal((4f, false), (first.GetFloat("_Cut"), second.Has("_Cut")));
    }

    [Fact]
    public void Stand_in_quads_and_trails_keep_step_with_the_particles()
    {
        var node = new Node("Sparks");
        var material = new Material("unlit");
        // Unequal lifetimes let particles die out of order, so a trail must be dropped with its
        // own particle.
        var emitter = node.Add(new ParticleEmitter { Burst = 6, Speed = 1f, Lifetime = new FloatRange(0.2f, 0.8f) });
        var trail = new Node("Trail").Add(new TrailRenderer()).Node;
        var trails = node.Add(new ParticleTrail { trailPrefab = trail, material = material });
        node.Add(new CustomParticle { material = material });

        host.StepFor(0.1f);
        Assert.NotNull(Scene.Find("Quad"));
        while (emitter.Count > 0)
        {
            Assert.Equal(
                Enumerable.Range(0, emitter.Count).Select(i => emitter[i].Position),
                trails.list.Select(entry => entry.trail.Node.Position));
            host.Step();
        }

        host.Step();
        Assert.Empty(trails.list);
        Assert.Null(Scene.Find("Quad"));
    }

    [Fact]
    public void A_ribbon_shows_while_its_samples_live()
    {
        var ribbon = new TrailGenerator { _lifeTime = 1f };
        for (int i = 0; i < 6; i++)
        {
            ribbon.insertpoint(i * 0.1f, Vector3.UnitX * i, Vector3.Zero, Vector3.UnitY);
        }

        // At 0.5 all six samples, up to x = 5, are under a second old; at 2 even the newest is 1.5
        // old and nothing is left to build.
        Assert.True(TrailGenerator.createmesh(0.5f, ribbon));
        var (min, max) = ribbon.md!.mesh!.Bounds;
        Assert.Equal((0f, 1f), (min.Y, max.Y));
        Assert.InRange(max.X - min.X, 4f, 5.5f);
        Assert.False(TrailGenerator.createmesh(2f, ribbon));
    }
}
