namespace Thornwake.Authoring;

/// <summary>One point of an outline.</summary>
public sealed record EdgePoint(Vector3 position)
{
    public Vector3 position { get; set; } = position;

    public bool visible { get; init; } = true;

    /// <summary>Whether its texture coordinate is taken below <see cref="UVTargetposition"/>.</summary>
    public bool hasTargetUV { get; init; }

    public Vector3 UVTargetposition { get; init; }
}

/// <summary>Holds an outline.</summary>
public sealed class EdgeObject
{
    public List<EdgePoint> points { get; } = [];

    /// <summary>What an outline stands for.</summary>
    public enum Type
    {
        WallNRoof,
        Roof,
    }
}
