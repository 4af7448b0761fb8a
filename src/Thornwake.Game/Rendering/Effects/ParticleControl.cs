namespace Thornwake.Game;

/// <summary>Drives numbers of an emitter's shared material from curves over the emitter's cycle.</summary>
public sealed class ParticleControl : Component
{
    private Emitter? mParticleSystem;

    [Authored] public List<string> PropertyNames { get; set; } = [];

    /// <summary>One for each of <see cref="PropertyNames"/>.</summary>
    [Authored] public List<Curve> Curves { get; set; } = [];

    protected override void OnStart()
    {
        mParticleSystem = Node.Get<Emitter>();
        Enabled = mParticleSystem is not null;
    }

    protected override void OnUpdate()
    {
        for (int i = 0; i < PropertyNames.Count && mParticleSystem is { SharedMaterial: { } material } emitter; i++)
        {
            material.SetFloat(PropertyNames[i], Curves[i].Evaluate(emitter.Time / emitter.Duration));
        }
    }
}
