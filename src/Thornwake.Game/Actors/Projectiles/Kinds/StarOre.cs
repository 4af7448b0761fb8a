namespace Thornwake.Game;

/// <summary>A piercing star that bends to one side as it sets off, and then flies straight.</summary>
public abstract class StarOre : PiercingShot
{
    private const float TurnTime = 0.25f;
    private const float TurnPerSecond = 8f;

    /// <summary>The side that it bends to.</summary>
    protected abstract Vector3 Side { get; }

    protected override void Move(float delta)
    {
        Advance(speed * delta);
        Age(delta);
        if (time <= TurnTime)
        {
            Veer(Side, TurnPerSecond * delta);
        }
    }
}

/// <summary>The star of a pair that bends clockwise.</summary>
public sealed class StarOreLeft : StarOre
{
    protected override Vector3 Side => MathUtil.PerpSide(direction);
}

/// <summary>The star of a pair that bends anticlockwise.</summary>
public sealed class StarOreRight : StarOre
{
    protected override Vector3 Side => MathUtil.Perp(direction);
}
