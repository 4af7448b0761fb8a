namespace Thornwake.Game;

/// <summary>A field object that hops out of where it was dropped, and can be collected once it has landed.</summary>
public abstract class Loot : ingameobject
{
    private Vector3 middle;

    /// <summary>Where the hop, or the flight to the collector, begins.</summary>
    protected Vector3 from { get; set; }

    /// <summary>Where the hop lands.</summary>
    protected Vector3 to { get; private set; }

    /// <summary>Hops per second.</summary>
    protected virtual float AppearSpeed => 1.2f;

    /// <summary>Plans a hop to a point inside the arena, over a point that lies some way above the straight line.</summary>
    protected void Hop(Vector3 start, Vector3 offset, float landingHeight, float rise)
    {
        (from, to) = (start, Arena.Clamp((start + offset).WithY(landingHeight)));
        middle = (from + to) * 0.5f + Vector3.UnitY * rise;
    }

    protected void ProcessHop(float delta)
    {
        if (appearTime >= 1f)
        {
            (status, appearTime, checkVisible) = (Status.Idle, 1f, true);
        }

        position = MathUtil.QuadraticCurve(from, middle, to, appearTime * appearTime);
        appearTime += delta * AppearSpeed;
    }
}
