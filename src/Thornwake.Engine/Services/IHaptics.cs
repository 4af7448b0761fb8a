namespace Thornwake.Engine;

/// <summary>A phone's vibration motor.</summary>
public interface IHaptics
{
    bool IsPresent { get; }

    /// <summary>How the operating system describes itself, which tells what the motor can be asked for.</summary>
    string SystemDescription { get; }

    /// <param name="amplitude">1 to 255, or null for the motor's own strength.</param>
    void Pulse(long milliseconds, int? amplitude);
}

/// <summary>A desktop's haptics: there are none.</summary>
public sealed class NullHaptics : IHaptics
{
    public bool IsPresent => false;

    public string SystemDescription => "";

    public void Pulse(long milliseconds, int? amplitude)
    {
    }
}
