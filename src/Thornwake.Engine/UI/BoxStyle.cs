namespace Thornwake.Engine;

/// <summary>A rounded box that is computed per pixel, and so is sharp at any size; lengths are in canvas units.</summary>
public sealed record BoxStyle
{
    /// <summary>Of the corners; anything above half the shorter side gives a pill or a disc.</summary>
    public float Radius { get; init; }

    public Color Fill { get; init; } = Color.White;

    /// <summary>The colour that the fill runs to at the bottom.</summary>
    public Color? Shade { get; init; }

    public float Outline { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>The height of the band along the inside of the top.</summary>
    public float Edge { get; init; }

    public Color EdgeColor { get; init; } = Color.White;

    /// <summary>The height of the band along the inside of the bottom, which a pressed control sinks into.</summary>
    public float Lip { get; init; }

    public Color LipColor { get; init; } = Color.Black;

    /// <summary>Fades the rim inward over this distance, for shadows and glows.</summary>
    public float Blur { get; init; }

    /// <summary>How far in from the rectangle's sides the fill is all there is.</summary>
    internal float RimWidth => MathF.Max(Radius, Outline + Blur) + MathF.Max(Edge, Lip);
}
