namespace Thornwake.Game;

/// <summary>The clocks of one status effect on one actor; times are in seconds.</summary>
public struct Abnormal
{
    public static readonly Abnormal Inactive = new() { duration = -1f };

    /// <summary>Below 0 while the effect is not on.</summary>
    public float duration;

    /// <summary>The time between ticks.</summary>
    public float dotTime;

    /// <summary>Since the last tick; below 0 when one is due.</summary>
    public float time;

    public float elapsedTime;

    /// <summary>The real time of the last tick, for diagnostics.</summary>
    public float lastTime;

    /// <summary>Of one tick.</summary>
    public float damage;

    public enum AbnormalType
    {
        STUN,
        SLOW,
        FIRE,
        ICE,
        ELECTRIC,
        POISON,
        BLEEDING,
        TOTAL,
    }

    public readonly bool IsActive => duration >= 0f;
}
