namespace Thornwake.Game;

/// <summary>Times a pooled effect: freezes it through a hit stop, and hands it back when its life is over.</summary>
public sealed class EffectController : Component
{
    private readonly List<Emitter> particles = [];
    private float pauseTime;
    private float elapsedTime;
    private float nextPace = 1f;

    /// <summary>It has nothing to time until <see cref="Init"/>.</summary>
    public EffectController() => Disarm();

    public enum Status
    {
        PlayAndStop,
        StopToPlay,
        Play,
    }

    public Status status { get; private set; }

    /// <summary>The seconds after which it freezes.</summary>
    public float playTime { get; private set; }

    /// <summary>The seconds it runs in all, the freeze not counted.</summary>
    public float lifeTime { get; private set; }

    /// <summary>The pool that it goes back to.</summary>
    public string filename { get; private set; } = "";

    /// <summary>How fast the effect runs in this frame, against engine time.</summary>
    public float Pace { get; private set; } = 1f;

    public void Init(string filename, Status status, float playtime, float pauseTime, float lifeTime)
    {
        (this.filename, this.status, playTime) = (filename, status, playtime);
        (this.pauseTime, this.lifeTime, elapsedTime) = (pauseTime, lifeTime, 0f);
        Pace = nextPace = 1f;
        particles.Clear();
        Node.CollectInTree(particles);
        Enabled = true;
        Process();
    }

    public void Process()
    {
        switch (status)
        {
            case Status.PlayAndStop when elapsedTime >= playTime:
                particles.ForEach(static emitter => emitter.Pause());
                status = Status.StopToPlay;
                break;
            case Status.StopToPlay when elapsedTime >= pauseTime + playTime:
                particles.ForEach(Thaw);
                status = Status.Play;
                break;
            case Status.Play when lifeTime <= elapsedTime - pauseTime:
                EffectPool.Instance.ReleasePrefab(filename, Node);
                break;
        }
    }

    /// <summary>Makes the effect's next step last so many seconds, in place of the engine's.</summary>
    public void KeepStep(float delta) => nextPace = Clock.Delta > 0f ? delta / Clock.Delta : 1f;

    /// <summary>Stops the timing until the next <see cref="Init"/>, and leaves nothing for a hit stop to restart.</summary>
    internal void Disarm() => (Enabled, status) = (false, Status.PlayAndStop);

    protected override void OnUpdate()
    {
        (Pace, nextPace) = (nextPace, 1f);
        foreach (var emitter in particles)
        {
            emitter.Pace = Pace;
        }

        Process();
        elapsedTime += Clock.Delta * Pace;
    }

    // An emitter that was stopped during the freeze must not begin again.
    private static void Thaw(Emitter emitter)
    {
        if (emitter.IsPaused)
        {
            emitter.Play();
        }
    }
}
