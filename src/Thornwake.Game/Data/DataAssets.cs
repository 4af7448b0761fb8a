namespace Thornwake.Game;

/// <summary>An authored curve.</summary>
public sealed class CurveData
{
    public Curve curve { get; init; } = new();
}

/// <summary>An authored list of colours.</summary>
public sealed class ColorData
{
    public Color[] colors { get; init; } = [];
}

/// <summary>An authored squash and stretch.</summary>
public sealed class TransformAnimationData
{
    public Curve scalex { get; init; } = new();

    public Curve scaley { get; init; } = new();
}
