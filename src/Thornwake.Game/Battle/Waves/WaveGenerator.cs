namespace Thornwake.Game;

/// <summary>Runs one wave script as a timeline, and now and then drops a chest beside the view.</summary>
public sealed partial class WaveGenerator
{
    // Latest first, so that the lines which are due lie at the end.
    private readonly List<Wave> waves = [];
    private readonly List<Wave> tmpWaves;

    private int level;

    public WaveGenerator(string filename)
    {
        tmpWaves = [.. WaveScript.Load(filename).OrderByDescending(line => line.startTime).ThenBy(line => line.endTime)];
        if (tmpWaves.Count == 0)
        {
            Log.Error("Wave file is empty");
        }

        foreach (var line in tmpWaves)
        {
            line.BuildEnemyRate();

            // Reading a monster or a track in the middle of a fight would drop a frame.
            Array.ForEach(line.enemyIds, Actor.Preload);
            if (line.bgmName is { } bgm)
            {
                gamemanager.Instance.LoadBgm(bgm);
            }
        }

        Reset();
    }

    /// <summary>The script's clock, in seconds.</summary>
    public float ElapsedTime { get; private set; }

    /// <summary>Whether the boss that entered last ends the stage.</summary>
    public bool isEndGame { get; private set; }

    private static ingamemanager Battle => ingamemanager.Instance;

    private static Actor Hero => Battle.unitmanager.player!;

    /// <summary>Starts the script again; the lines keep their own clocks and rate tables.</summary>
    public void Reset()
    {
        waves.Clear();
        waves.AddRange(tmpWaves);
        ElapsedTime = 0f;
    }

    /// <returns>Whether the script has no line left.</returns>
    public bool Process(float delta, int currentLevel)
    {
        level = currentLevel;
        processChest(delta);
        if (waves.Count == 0 || delta == 0f)
        {
            return waves.Count == 0;
        }

        for (int i = waves.Count - 1; i >= 0; i--)
        {
            if (waves[i].startTime <= ElapsedTime + delta && StepLine(waves[i], delta))
            {
                waves.RemoveAt(i);
            }
        }

        ElapsedTime += delta;
        return false;
    }

    /// <returns>Whether the line is done.</returns>
    private bool StepLine(Wave line, float delta)
    {
        if (line.isRun)
        {
            line.isRun = false;
            Run(line);
            if (line.startTime == line.endTime)
            {
                return true;
            }
        }

        line.currentWaveTime += delta;
        if (line.currentWaveTime >= line.waveTime)
        {
            line.currentWaveTime -= line.waveTime;
            line.isRun = true;
        }

        return line.endTime <= ElapsedTime;
    }

    private void Run(Wave line)
    {
        switch (line.type)
        {
            case Wave.Type.PLAYBGM:
                gamemanager.Instance.PlayBgm(line.bgmName);
                break;
            case Wave.Type.ONCAMERAZOOM:
                CameraParent.Instance.PlayZoom(line.zoomTime, line.zoomValue);
                break;
            case Wave.Type.VIEWBOSSWARNING:
                Battle.ingameui.WarningView("BOSS".tr(), isShow: true);
                break;
            case Wave.Type.VIEWWARNING:
                Battle.ingameui.WarningView("WARNING".tr(), isShow: true);
                break;
            case Wave.Type.VIEWWARNINGOFF:
                Battle.ingameui.WarningView("", isShow: false);
                break;
            case Wave.Type.NORMAL:
                generateWave(line);
                break;
            default:
                generateBoss(line);
                break;
        }
    }
}
