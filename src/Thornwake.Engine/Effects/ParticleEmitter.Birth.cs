namespace Thornwake.Engine;

/// <summary>Where particles are born, and which way they set off.</summary>
public enum EmitterShape
{
    /// <summary>Inside a ball, outward.</summary>
    Sphere,

    /// <summary>Inside a level circle, outward.</summary>
    Disc,

    /// <summary>On the rim of a level circle, outward; those of a burst are evenly spaced.</summary>
    Ring,

    /// <summary>Inside a box, along the emitter's direction.</summary>
    Box,
}

public sealed partial class ParticleEmitter
{
    /// <summary>The number born at the start of each cycle.</summary>
    [Authored] public int Burst { get; set => field = Math.Min(value, MostParticles); }

    /// <summary>The number born per second.</summary>
    [Authored] public float Rate { get; set; }

    /// <summary>The number born per unit that the node moves.</summary>
    [Authored] public float RatePerUnit { get; set; }

    [Authored] public EmitterShape Shape { get; set; }

    [Authored] public float Radius { get; set; }

    /// <summary>The degrees of a disc or ring that are used, centred on the node's forward.</summary>
    [Authored] public float Arc { get; set; } = 360f;

    [Authored] public Vector3 Box { get; set; }

    /// <summary>Replaces the shape's outward direction when it is not zero.</summary>
    [Authored] public Vector3 Direction { get; set; }

    /// <summary>How many degrees a particle may stray from its direction.</summary>
    [Authored] public float Spread { get; set; }

    [Authored] public FloatRange Speed { get; set; }

    /// <summary>Upward speed on top of the rest.</summary>
    [Authored] public FloatRange Lift { get; set; }

    /// <summary>Seconds.</summary>
    [Authored] public FloatRange Lifetime { get; set; } = 0.5f;

    private protected override void Emit(float delta, bool cycleBegan)
    {
        var place = Node.Position;
        var from = hasPlace ? lastPlace : place;
        (lastPlace, hasPlace) = (place, true);

        for (int i = 0; cycleBegan && i < Burst; i++)
        {
            Bear(age: 0f, Vector3.Zero, Shape == EmitterShape.Ring ? (i + 0.5f) / Burst : EffectRandom.Value);
        }

        // Births are spread over the step, so that a fast or a stalled emitter leaves no clumps.
        float due = Rate * delta + RatePerUnit * Vector3.Distance(from, place);
        for (owed = MathF.Min(owed + due, MostParticles); owed >= 1f; owed--)
        {
            float earlier = Maths.Clamp01((owed - 1f) / due);
            Bear(delta * earlier, (from - place) * earlier, EffectRandom.Value);
        }
    }

    /// <param name="lag">Where the node was at the birth, from where it is now.</param>
    /// <param name="turn">The share of the arc at which the particle starts.</param>
    private void Bear(float age, Vector3 lag, float turn)
    {
        if (Count == MostParticles)
        {
            return;
        }

        var (origin, direction) = PickStart(turn);
        if (Direction != Vector3.Zero)
        {
            direction = Direction.Unit();
        }

        if (Spread > 0f)
        {
            direction = EffectRandom.InCone(direction, Spread);
        }

        var seed = new ParticleSeed
        {
            Origin = origin,
            Velocity = direction * Speed.Draw() + Vector3.UnitY * Lift.Draw(),
            Birth = Elapsed - age,
            Lifetime = Lifetime.Draw(),
            Size = Size.Draw() * SizeScale,
            Roll = Roll.Draw(),
            Spin = Spin.Draw(),
            Variety = EffectRandom.Value,
        };
        if (WorldSpace)
        {
            var space = Space;
            seed.Origin = Vector3.Transform(seed.Origin, space) + lag;
            seed.Velocity = Vector3.TransformNormal(seed.Velocity, space);
            seed.Axis = space.Translation + lag;
            seed.Size *= ScaleOf(space);
        }

        if (Count == seeds.Length)
        {
            Array.Resize(ref seeds, Math.Max(Count * 2, Math.Max(Burst, 8)));
        }

        seeds[Count++] = seed;
    }

    private (Vector3 Origin, Vector3 Direction) PickStart(float turn)
    {
        if (Shape == EmitterShape.Box)
        {
            return (Box * new Vector3(EffectRandom.Signed, EffectRandom.Signed, EffectRandom.Signed) / 2f, Vector3.UnitY);
        }

        if (Shape == EmitterShape.Sphere)
        {
            var way = EffectRandom.InCone(Vector3.UnitY, 180f);
            return (way * (Radius * MathF.Cbrt(EffectRandom.Value)), way);
        }

        var (sin, cos) = MathF.SinCos((turn - 0.5f) * Arc * Maths.DegreesToRadians);
        var outward = new Vector3(sin, 0f, cos);
        return (outward * (Shape == EmitterShape.Ring ? Radius : Radius * MathF.Sqrt(EffectRandom.Value)), outward);
    }
}
