namespace Thornwake.Game;

/// <summary>Gives a spawned effect its two timed moments: leaving its parent, and ceasing to emit.</summary>
public sealed class effect : Component
{
    private float currenttime;
    private bool fadeflag;
    private bool byeflag;

    /// <summary>The seconds after which its emitters stop; at 0 they never do.</summary>
    [Authored] public float fadetime { get; set; }

    /// <summary>The seconds after which it stays behind in the world.</summary>
    [Authored] public float byetime { get; set; }

    public void Init() => (currenttime, fadeflag, byeflag, Enabled) = (0f, false, false, true);

    protected override void OnStart() => Init();

    protected override void OnUpdate()
    {
        currenttime += Clock.Delta * (Node.Get<EffectController>()?.Pace ?? 1f);
        if (!byeflag && currenttime > byetime)
        {
            byeflag = true;
            Node.SetParent(null);
        }

        if (!fadeflag && currenttime > fadetime)
        {
            fadeflag = true;
            if (fadetime > 0f)
            {
                Node.LoopEmitters(false);
                Node.StopEmitters();
            }
        }
    }
}
