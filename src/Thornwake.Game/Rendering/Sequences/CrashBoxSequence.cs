namespace Thornwake.Game;

/// <summary>Volumes that an action crashes into things with; stored only.</summary>
public sealed class CrashBoxSequence : Sequence
{
    public List<BoundData> bounds = [];
}

/// <summary>One crash volume.</summary>
public sealed class BoundData
{
    public BoundDataType type;
    public Vector3 center;
    public Vector3 size;
    public float radius;

    public enum BoundDataType
    {
        Box,
        Sphere,
    }
}
