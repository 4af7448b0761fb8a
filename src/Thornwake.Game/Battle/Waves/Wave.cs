namespace Thornwake.Game;

/// <summary>One line of a wave script, and its clock while the script runs.</summary>
public sealed class Wave
{
    /// <summary>A weight is a number of slots out of so many.</summary>
    public const int RateSlots = 100;

    public readonly float startTime;

    /// <summary>Equal to the start for a line that runs once.</summary>
    public readonly float endTime;

    public readonly Type type;
    public readonly FenceType fenceType;

    // In fence tiles.
    public readonly int radius;
    public readonly int width;
    public readonly int height;

    /// <summary>Seconds between two runs.</summary>
    public readonly float waveTime;

    /// <summary>Monsters in each run.</summary>
    public readonly int waveCount = 1;

    public readonly int[] enemyIds = [];

    /// <summary>The least and the most that is added to the run's level.</summary>
    public readonly int[] levelRange = [0, 0];

    public readonly float zoomTime;
    public readonly float zoomValue;
    public readonly string? bgmName;
    public readonly AppearType appearType;
    public readonly bool isEndGame;

    public float currentWaveTime;

    /// <summary>Whether the line acts at its next due step.</summary>
    public bool isRun = true;

    private const int FewestFieldsOfMixedBoss = 10;
    private const int FieldsOfSingleElite = 5;

    // Beyond these a line would stall the game or use up its memory.
    private const int MostMonsters = 500;
    private const int WidestFence = 200;
    private const float FarthestZoom = 200f;

    // Beyond these a stage cannot be played. Nearer, the hero fills the view and monsters enter on top of it.
    // Below level 0 stats can turn negative, and far above the levels that ship a boss is past killing.
    private const float NearestZoom = 5f;
    private const int HighestLevel = 1000;

    private readonly int[] weights = [];

    /// <exception cref="FormatException">The line is too short, or has an unknown name or too large a number in it.</exception>
    public Wave(WaveFields fields)
    {
        startTime = endTime = fields.Float();
        if (fields.NextIsNumber)
        {
            endTime = fields.Float();
        }
        else
        {
            type = fields.Name<Type>();
        }

        switch (type)
        {
            case Type.NORMAL:
                waveTime = fields.Float();
                enemyIds = fields.Ints(fields.Int());
                weights = enemyIds.Length == 1 ? SkipWeight(fields) : fields.Ints(enemyIds.Length);
                (waveCount, levelRange) = fields.HasMore ? (fields.Within(0, MostMonsters), ReadLevels(fields)) : (waveCount, levelRange);
                appearType = fields.HasMore ? fields.Name<AppearType>() : AppearType.NORMAL;
                break;

            case Type.ONBOSS or Type.ONENDBOSS:
                (isEndGame, type) = (type == Type.ONENDBOSS, Type.ONBOSS);
                fenceType = fields.Name<FenceType>();
                (width, height) = fenceType == FenceType.RECT ? (ReadFence(fields), ReadFence(fields)) : (0, 0);
                radius = fenceType == FenceType.CIRCLE ? ReadFence(fields) : 0;
                (enemyIds, weights) = ReadBosses(fields, isMixed: fields.Count >= FewestFieldsOfMixedBoss);
                levelRange = ReadLevels(fields);
                break;

            case Type.ONELITEBOSS:
                bool isMixed = fields.Count != FieldsOfSingleElite;
                (enemyIds, weights) = ReadBosses(fields, isMixed);
                enemyRate = isMixed ? enemyRate : new(size: 1);
                levelRange = ReadLevels(fields);
                break;

            case Type.ONCAMERAZOOM:
                (zoomTime, zoomValue) = (fields.Float(), fields.Within(NearestZoom, FarthestZoom));
                break;

            case Type.PLAYBGM:
                bgmName = fields.Text().Replace(" ", "");
                break;
        }
    }

    public enum Type
    {
        NORMAL,
        VIEWBOSSWARNING,
        ONBOSS,
        ONELITEBOSS,
        ONENDBOSS,
        ONCAMERAZOOM,
        PLAYBGM,
        VIEWWARNING,
        VIEWWARNINGOFF,
    }

    public enum FenceType
    {
        NONE,
        CIRCLE,
        RECT,
    }

    public enum AppearType
    {
        /// <summary>In a bunch, just beyond an edge of the view.</summary>
        NORMAL,

        /// <summary>In a bunch that rises out of the ground.</summary>
        CAMERAIN,

        /// <summary>In a ring around the view.</summary>
        ROUNDED,

        /// <summary>In a ring around the view that is turned at random.</summary>
        RANDROUNDED,

        /// <summary>In a small ring that rises out of the ground.</summary>
        RANDROUNDEDNEAR,
    }

    /// <summary>A monster id or -1 in each slot; empty until <see cref="BuildEnemyRate"/>.</summary>
    public Lottery enemyRate { get; } = new(size: RateSlots);

    /// <summary>Scatters each monster's weight over the free slots.</summary>
    public void BuildEnemyRate()
    {
        foreach (var (id, weight) in enemyIds.Zip(weights))
        {
            enemyRate.Scatter(id, weight);
        }
    }

    public void insertEnemyRate(int index, int enemyId) => enemyRate.Insert(index, enemyId);

    public int DrawLevel() => levelRange[0] == levelRange[1] ? levelRange[0] : Rng.Range(levelRange[0], levelRange[1] + 1);

    // A monster that is alone on its line fills the table, whatever its weight.
    private static int[] SkipWeight(WaveFields fields)
    {
        fields.Text();
        return [RateSlots];
    }

    private static int ReadFence(WaveFields fields) => fields.Within(0, WidestFence);

    /// <exception cref="FormatException">The levels are out of bounds or the wrong way round.</exception>
    private static int[] ReadLevels(WaveFields fields)
    {
        int[] levels = [fields.Within(0, HighestLevel), fields.Within(0, HighestLevel)];
        return levels[0] <= levels[1] ? levels : throw new FormatException($"the levels {levels[0]} to {levels[1]} run down");
    }

    private static (int[] Ids, int[] Weights) ReadBosses(WaveFields fields, bool isMixed)
    {
        int[] ids = fields.Ints(isMixed ? fields.Int() : 1);
        return (ids, isMixed ? fields.Ints(ids.Length) : [RateSlots]);
    }
}
