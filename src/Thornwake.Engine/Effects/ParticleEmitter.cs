namespace Thornwake.Engine;

/// <summary>Emits particles, whose paths are formulas of their age: only drawing them costs anything.</summary>
public sealed partial class ParticleEmitter : Emitter
{
    private const int MostParticles = 512;

    private ParticleSeed[] seeds = [];

    // The part of a particle that the rates have earned so far.
    private float owed;
    private Vector3 lastPlace;
    private bool hasPlace;

    /// <summary>Particles stay behind when the node moves; not for use on a canvas.</summary>
    [Authored] public bool WorldSpace { get; set; }

    /// <summary>Downward, in units per second squared; a negative one lifts.</summary>
    [Authored] public float Gravity { get; set; }

    /// <summary>How quickly the first speed dies away, per second.</summary>
    [Authored] public float Drag { get; set; }

    /// <summary>Degrees per second about the emitter's vertical.</summary>
    [Authored] public float Orbit { get; set; }

    /// <summary>How far particles wander from their path.</summary>
    [Authored] public float Sway { get; set; }

    /// <summary>Particles come to rest on the ground instead of falling through it.</summary>
    [Authored] public bool Lands { get; set; }

    /// <summary>Each particle takes a tint from somewhere along this.</summary>
    [Authored] public Gradient? Tints { get; set; }

    /// <summary>Each particle starts at a frame of its own, and keeps it unless there is a frame rate.</summary>
    [Authored] public bool RandomFrame { get; set; }

    /// <summary>Drawn for each particle in place of a quad, with the emitter's materials.</summary>
    [Authored] public Mesh? Mesh { get; set; }

    /// <summary>The number of live particles.</summary>
    public int Count { get; private set; }

    private protected override bool HasQuads => Count > 0;

    /// <summary>A live particle; the last one takes the place of one that dies.</summary>
    public Particle this[int index] => Evaluate(seeds.AsSpan(0, Count)[index]);

    public override void Clear() => (Count, owed, hasPlace) = (0, 0f, false);

    protected override void Submit(Camera camera)
    {
        if (Mesh is null)
        {
            base.Submit(camera);
            return;
        }

        var space = WorldSpace ? Matrix4x4.Identity : Space;
        for (int i = 0; Visible && i < Count; i++)
        {
            var particle = this[i];
            DrawMesh(Mesh, Matrix4x4.CreateScale(particle.Size) * Matrix4x4.CreateTranslation(particle.Position) * space);
        }
    }

    private protected override void Age(float delta)
    {
        for (int i = Count - 1; i >= 0; i--)
        {
            if (Elapsed - seeds[i].Birth >= seeds[i].Lifetime)
            {
                seeds[i] = seeds[--Count];
            }
        }
    }

    private protected override void AddQuads(Mesh mesh, in EffectView view)
    {
        var own = SpaceIn(view);
        var space = WorldSpace ? Matrix4x4.Identity : own;
        float scale = ScaleOf(space);
        var axes = Axes(view, own, default);
        foreach (ref readonly var seed in seeds.AsSpan(0, Count))
        {
            var particle = Evaluate(seed);
            var centre = Vector3.Transform(particle.Position, space);
            if (Lands)
            {
                centre.Y = MathF.Max(centre.Y, 0f);
            }

            if (Facing == Facing.Heading)
            {
                var velocity = seed.Velocity * MathF.Exp(-Drag * particle.Age) - Vector3.UnitY * (Gravity * particle.Age);
                axes = Axes(view, own, Vector3.TransformNormal(velocity, space));
            }

            int frame = RandomFrame
                ? (int)(seed.Variety * Frames.FrameCount + particle.Age * Fps)
                : FrameAt(particle.Age, particle.Progress);
            AddQuad(mesh, frame, centre, axes, particle.Size * scale, seed.Roll + seed.Spin * particle.Age, particle.Color);
        }
    }

    private Particle Evaluate(in ParticleSeed seed)
    {
        float age = (float)(Elapsed - seed.Birth);
        float progress = Maths.Clamp01(age / seed.Lifetime);
        var position = seed.Origin + seed.Velocity * (Drag > 0f ? (1f - MathF.Exp(-Drag * age)) / Drag : age);
        position.Y -= Gravity * age * age / 2f;
        if (Orbit != 0f)
        {
            var (sin, cos) = MathF.SinCos(Orbit * age * Maths.DegreesToRadians);
            var arm = position - seed.Axis;
            position = seed.Axis + new Vector3(arm.X * cos + arm.Z * sin, arm.Y, arm.Z * cos - arm.X * sin);
        }

        if (Sway != 0f)
        {
            // Two unrelated paces, so that no two particles trace the same figure.
            float phase = seed.Variety * 100f;
            position += new Vector3(MathF.Sin(age * 2.3f + phase), 0f, MathF.Sin(age * 1.7f + phase * 3f)) * Sway;
        }

        var color = Tints is null ? ColorAt(progress) : ColorAt(progress) * Tints.Evaluate(seed.Variety);
        return new(position, age, seed.Lifetime, seed.Size * SizeAt(progress), color);
    }
}
