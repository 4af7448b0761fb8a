namespace Thornwake.Game;

/// <summary>Times a pooled effect: freezes it through a hit stop, and hands it back when its life is over.</summary>
public sealed class EffectController : Component
{
    private readonly List<Emitter> particles = [];
    private float pauseTime;
    private float elapsedTime;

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

    public void Init(string filename, Status status, float playtime, float pauseTime, float lifeTime)
    {
        (this.filename, this.status, playTime) = (filename, status, playtime);
        (this.pauseTime, this.lifeTime, elapsedTime) = (pauseTime, lifeTime, 0f);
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
                particles.ForEach(static emitter => emitter.Play());
                status = Status.Play;
                break;
            case Status.Play when lifeTime <= elapsedTime - pauseTime:
                EffectPool.Instance.ReleasePrefab(filename, Node);
                break;
        }
    }

    /// <summary>Stops the timing until the next <see cref="Init"/>, and leaves nothing for a hit stop to restart.</summary>
    internal void Disarm() => (Enabled, status) = (false, Status.PlayAndStop);

    protected override void OnUpdate()
    {
        Process();
        elapsedTime += Clock.Delta;
    }
}
