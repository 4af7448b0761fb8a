namespace Thornwake.Bench;

/// <summary>What came of one run. Times are seconds of play, without the windows that stop it.</summary>
internal sealed record Outcome
{
    public int Stage { get; init; }

    public bool Won { get; set; }

    public float Seconds { get; set; }

    public float FirstLevelUpSeconds { get; set; }

    public int LevelUps { get; set; }

    public int MostOnScreen { get; set; }

    public int Kills { get; set; }

    /// <summary>How long each boss that was beaten lasted.</summary>
    public List<float> BossSeconds { get; init; } = [];

    /// <summary>The active abilities that the hero had when it met its first boss; null if it never did.</summary>
    public int[]? Abilities { get; set; }
}
