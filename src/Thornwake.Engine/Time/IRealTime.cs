namespace Thornwake.Engine;

/// <summary>A steady wall clock.</summary>
public interface IRealTime
{
    /// <summary>Seconds since some fixed moment.</summary>
    double Seconds { get; }
}

/// <summary>A wall clock that only moves when told to.</summary>
public sealed class ManualTime : IRealTime
{
    public double Seconds { get; set; }
}
