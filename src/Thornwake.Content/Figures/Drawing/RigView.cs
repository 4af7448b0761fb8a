namespace Thornwake.Content;

/// <summary>Which half of a drawing is kept, parted by an upright plane through the rig's root.</summary>
public enum RigHalf
{
    Whole,
    Front,
    Back,
}

/// <summary>How a rig is looked at.</summary>
public sealed record RigView
{
    /// <summary>Degrees: 0 faces the viewer, 90 the right of the picture.</summary>
    public float Turn { get; init; }

    /// <summary>Degrees above the horizon.</summary>
    public float Elevation { get; init; } = 22f;

    /// <summary>Degrees by which the picture is rolled anticlockwise.</summary>
    public float Tilt { get; init; }

    /// <summary>Pixels for each unit of the rig.</summary>
    public float Scale { get; init; } = 1f;

    /// <summary>Whether the ground hides what lies below it.</summary>
    public bool Grounded { get; init; } = true;

    public RigHalf Half { get; init; }

    internal Matrix4x4 Facing => RigSpace.Turn(Vector3.UnitY * Turn);

    /// <summary>From the turned rig to the picture, whose z points at the viewer.</summary>
    internal Matrix4x4 Camera =>
        RigSpace.Turn(Vector3.UnitX * Elevation) * RigSpace.Turn(Vector3.UnitZ * Tilt) * Matrix4x4.CreateScale(Scale);
}
