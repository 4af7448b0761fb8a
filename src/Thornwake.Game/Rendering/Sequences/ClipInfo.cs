namespace Thornwake.Game;

/// <summary>A stretch of an action during which one sprite clip shows.</summary>
public sealed class ClipInfo
{
    public float time;
    public float duration;

    /// <summary>Seconds of the action per second of the clip.</summary>
    public float rate;

    public string clipname = "";
}
