namespace Thornwake.Engine;

/// <summary>A named movement of a model's parts.</summary>
public sealed class ModelClip
{
    public string Name { get; init; } = "";

    /// <summary>In seconds.</summary>
    public float Length { get; init; } = 1f;

    public ModelTrack[] Tracks { get; init; } = [];
}

/// <summary>How one part leaves its resting pose, in curves that run from 0 to 1 over the clip.</summary>
public sealed class ModelTrack
{
    /// <summary>The part's path below the animator's node.</summary>
    public string Target { get; init; } = "";

    public Curve? X { get; init; }

    public Curve? Y { get; init; }

    public Curve? Z { get; init; }

    public Curve? Pitch { get; init; }

    public Curve? Yaw { get; init; }

    public Curve? Roll { get; init; }

    /// <summary>A factor on the resting scale.</summary>
    public Curve? Scale { get; init; }

    internal void Apply(Node part, float progress)
    {
        part.LocalPosition += new Vector3(At(X), At(Y), At(Z));
        part.LocalRotation *= Rotations.Euler(At(Pitch), At(Yaw), At(Roll));
        part.LocalScale *= Scale?.Evaluate(progress) ?? 1f;

        float At(Curve? curve) => curve?.Evaluate(progress) ?? 0f;
    }
}
