namespace Thornwake.Game;

/// <summary>Gives each of its node's particles a trail, which stays with it as the emitter reorders them.</summary>
public sealed class ParticleTrail : Component
{
    private const string CopySuffix = "(Clone)";
    private const string DefaultTrail = "DefaultTrail" + CopySuffix;

    private ParticleEmitter m_system = null!;

    /// <summary>A template with a <see cref="TrailRenderer"/>.</summary>
    [Authored] public Node? trailPrefab { get; set; }

    /// <summary>What each trail copies.</summary>
    [Authored] public Material? material { get; set; }

    /// <summary>One for each particle, in the emitter's order.</summary>
    public List<trailInfo> list { get; } = [];

    public static float getPlayTime(in Particle particle) => particle.Age;

    // After the emitter's own late update.
    protected override int UpdateOrder => 1;

    public void init()
    {
        if (trailPrefab is null)
        {
            Log.Error("trailPrefab is null");
        }

        if (material is null)
        {
            Log.Error("material is null");
        }

        m_system = Node.Require<ParticleEmitter>();
    }

    public void drawStaticType()
    {
        // Before the surplus goes, so that the last particle takes its trail to the slot that it fills.
        for (int i = 0; i < Math.Min(list.Count, m_system.Count); i++)
        {
            if (list[i].playTime > getPlayTime(m_system[i]))
            {
                swapIndex2LastIndex(i);
            }
        }

        DropFrom(m_system.Count);
        for (int i = 0; i < m_system.Count && trailPrefab is not null; i++)
        {
            if (i == list.Count)
            {
                list.Add(new trailInfo(trailPrefab, material));
            }

            var particle = m_system[i];
            list[i].trail.Node.Position = Node.Position + Node.LocalRotation.Rotate(particle.Position);
            list[i].playTime = getPlayTime(particle);
        }
    }

    /// <summary>Frees a trail and puts the last busy one in its place.</summary>
    public void swapIndex2LastIndex(int i)
    {
        list[i].reset();
        int last = list.FindLastIndex(static entry => entry.playTime != trailInfo.Free);
        if (last > i)
        {
            (list[i], list[last]) = (list[last], list[i]);
        }
    }

    /// <summary>Stops the emitter and removes its particles and all trails, over four frames.</summary>
    public void trailAllClear() => TimedTasks.Start(this, ClearInSteps());

    public void clearList() => DropFrom(0);

    /// <summary>A hook for debugging; it shows nothing.</summary>
    public void DebugText()
    {
    }

    protected override void OnStart() => init();

    protected override void OnLateUpdate() => drawStaticType();

    protected override void OnDestroy() => clearList();

    private void DropFrom(int index)
    {
        while (list.Count > index)
        {
            list[^1].trail.Node.DestroyNow();
            list.RemoveAt(list.Count - 1);
        }
    }

    private IEnumerable<Wait> ClearInSteps()
    {
        m_system.Stop();
        yield return Wait.NextFrame;
        m_system.Clear();
        yield return Wait.NextFrame;
        clearList();
        yield return Wait.NextFrame;
        while (Scene.Find(DefaultTrail) is { } stray)
        {
            stray.DestroyNow();
        }
    }

    /// <summary>The trail of one particle.</summary>
    public sealed class trailInfo
    {
        public const float Free = -1f;

        public trailInfo(Node prefab, Material? material)
        {
            trail = prefab.Clone().Require<TrailRenderer>();
            trail.Node.Name += CopySuffix;
            trail.SharedMaterial = material?.Copy();
            trail.AutoDestruct = false;
        }

        /// <summary>The age of the particle that it followed last frame.</summary>
        public float playTime { get; set; } = Free;

        public TrailRenderer trail { get; }

        /// <summary>Trails are matched to particles by age alone, so none claims a particle as its own.</summary>
        public bool checkParticle(in Particle particle) => false;

        public void reset()
        {
            trail.Clear();
            playTime = Free;
        }
    }
}
