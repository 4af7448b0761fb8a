namespace Thornwake.Engine;

/// <summary>How drawn colour combines with what is already there.</summary>
public enum Blend
{
    Opaque,
    Alpha,
    Additive,
    Multiply,
}

/// <summary>Which faces are left out; front faces are clockwise.</summary>
public enum Cull
{
    None,
    Front,
    Back,
}

/// <summary>The stages of a frame, lowest first; the numbers between them may be used too.</summary>
public static class DrawOrder
{
    public const int Ground = -200;

    /// <summary>Shadows and marks that lie on the ground, under everything that stands on it.</summary>
    public const int Decal = -100;

    public const int Solid = 0;

    /// <summary>From here up to the interface, draws of one order go from the farthest to the nearest.</summary>
    public const int Transparent = 1000;

    /// <summary>Over the world, under the interface.</summary>
    public const int Overlay = 2000;

    /// <summary>From here up, draws of one order keep the order they were made in.</summary>
    public const int Interface = 3000;
}
