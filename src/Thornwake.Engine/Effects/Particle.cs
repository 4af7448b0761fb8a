namespace Thornwake.Engine;

/// <summary>One particle as it was born; its emitter works out the rest from its age.</summary>
internal struct ParticleSeed
{
    public Vector3 Origin;
    public Vector3 Velocity;

    /// <summary>The point that an orbit turns about.</summary>
    public Vector3 Axis;

    /// <summary>On the emitter's clock.</summary>
    public double Birth;

    public float Lifetime;
    public float Size;
    public float Roll;
    public float Spin;

    /// <summary>From 0 to 1; picks its tint, its frame and the phase of its sway.</summary>
    public float Variety;
}

/// <summary>A live particle as it is now, in its emitter's space, or in the world's if the emitter says so.</summary>
public readonly record struct Particle(Vector3 Position, float Age, float Lifetime, float Size, Color Color)
{
    /// <summary>How much of its life has passed, from 0 to 1.</summary>
    public float Progress => Lifetime > 0f ? Maths.Clamp01(Age / Lifetime) : 0f;
}
