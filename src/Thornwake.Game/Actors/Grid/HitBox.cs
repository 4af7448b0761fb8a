namespace Thornwake.Game;

/// <summary>A turned box that is tested against actors' upright cylinders.</summary>
internal readonly struct HitBox
{
    private readonly Vector3 right, up, forward;

    /// <param name="offset">From the origin to the centre, along the box's own axes.</param>
    public HitBox(Vector3 origin, Vector3 offset, Vector3 halfSize, Vector3 forward)
    {
        this.forward = forward.Unit();
        MathUtil.CalculateRightUpVectors(forward, out right, out up);
        Center = origin + right * offset.X + up * offset.Y + this.forward * offset.Z;
        HalfSize = halfSize;
    }

    public Vector3 Center { get; }

    public Vector3 HalfSize { get; }

    /// <summary>A box that faces nowhere has no axes to bound it, and touches nothing.</summary>
    public bool Touches(Actor actor)
    {
        float halfHeight = actor.height * 0.5f;
        var apart = Center - actor.position.WithY(actor.position.Y + halfHeight);
        return forward != Vector3.Zero &&
            MathF.Abs(Vector3.Dot(apart, right)) < HalfSize.X + actor.radius &&
            MathF.Abs(Vector3.Dot(apart, up)) < HalfSize.Y + halfHeight &&
            MathF.Abs(Vector3.Dot(apart, forward)) < HalfSize.Z + actor.radius;
    }
}
