namespace Thornwake.Game;

/// <summary>Runs a battle's wave scripts one after another, with stronger monsters each time one runs out.</summary>
public sealed class WaveManager
{
    public const string InfinityPrefix = "infinity";
    public const int InfinityScripts = 31;

    /// <summary>Where the player is heading on the ground; zero while it stands.</summary>
    public Vector2 playerDirection;

    /// <summary>A boss fight is on, which holds the timeline and the stage's clock.</summary>
    public bool isLock;

    /// <summary>The last boss has entered, and the timeline never runs again.</summary>
    public bool isEndGame;

    private const int LevelsPerScript = 5;

    private readonly WaveGenerator[] waves;

    /// <param name="filename">A stage's script; none for the scripts of the infinity mode.</param>
    public WaveManager(string? filename) => waves = string.IsNullOrEmpty(filename)
        ? [.. Enumerable.Range(0, InfinityScripts).Select(number => new WaveGenerator(InfinityPrefix + number))]
        : [new WaveGenerator(filename)];

    /// <summary>Added to the level of every monster that enters.</summary>
    public int level { get; private set; }

    public int currentWaveGeneration { get; private set; }

    public void Process(float delta)
    {
        if (isLock || isEndGame)
        {
            return;
        }

        if (waves[currentWaveGeneration].Process(delta, level))
        {
            currentWaveGeneration = Rng.Range(0, waves.Length);
            level += LevelsPerScript;
            waves[currentWaveGeneration].Reset();
        }

        isEndGame = waves[currentWaveGeneration].isEndGame;
    }
}
