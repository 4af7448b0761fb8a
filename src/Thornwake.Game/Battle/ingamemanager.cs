namespace Thornwake.Game;

/// <summary>Owns one battle: its world, units, waves, HUD and pad, and the counts that last as long as it does.</summary>
public sealed partial class ingamemanager
{
    private const int CrystalKinds = 3;

    private ingamemanager()
    {
        crystalExp =
            [.. Enumerable.Range(1, CrystalKinds).Select(key => datamanager.exppointTable.GetExpInfo(key)?.Exp ?? 0)];
        environment = Scene.Find(Environment.NodeName)!.Require<Environment>();
    }

    /// <summary>None outside a battle.</summary>
    [field: PerRun]
    public static ingamemanager? msInstance { get; private set; }

    /// <summary>For code that runs only within a battle.</summary>
    public static ingamemanager Instance => msInstance!;

    public UnitManager unitmanager { get; } = new();

    public IngameInputcontrol inputcontrol { get; } = new();

    public IngamePlayerInfo playerInfo { get; } = new();

    public ingameui ingameui { get; } = new();

    public WaveManager wave { get; set; } = null!;

    public Environment environment { get; }

    /// <summary>The player ignores the stick, monsters stand, and no skill cools down.</summary>
    public bool disableAction { get; set; } = true;

    /// <summary>The experience of each kind of crystal.</summary>
    public int[] crystalExp { get; }

    /// <summary>How often the reels may still be spun again.</summary>
    public int refreshcount { get; set; } = 1;

    private static gamemode? Mode => gamemode.Current;

    /// <summary>Makes the manager, unless there is one.</summary>
    public static void init()
    {
        if (msInstance is null)
        {
            (msInstance = new ingamemanager()).Build();
        }
    }

    public static void release() => msInstance = null;

    /// <summary>Draws the world, and runs the units, the quests and the result list.</summary>
    public void Process(float delta)
    {
        RetireKillPopups();
        if (gamemode.IsInfinity)
        {
            ProcessQuest(delta);
        }

        world.Render();
        unitmanager.ProcessActor(delta);
        unitmanager.update();
        ProcessResult(delta);
    }

    public void Release()
    {
        ReleaseKillPopups();
        unitmanager.Reset();
        damagehud.Clear();
        InifinityQuest.Reset();
        ReleaseWindows();
        ingameui.Release();
        inputcontrol.Release();
        release();
    }

    /// <summary>Asks for a status at the end of the frame step; a run that has ended can only go to its result.</summary>
    public void setNextStatus(gamemode.GameStatus status)
    {
        if (!HasEnded || status == gamemode.GameStatus.GameOver)
        {
            Mode?.Request(gamemanager.GameMode.None, status);
        }
    }

    /// <summary>Asks for another mode at the end of the frame step.</summary>
    public void setNextMode(gamemanager.GameMode mode) => Mode?.Request(mode, gamemode.GameStatus.None);

    public void setReleaseStatus() => Mode?.isReset = true;

    public gamemode.GameStatus getGameStatus() => Mode?.gameStatus ?? gamemode.GameStatus.None;

    public gamemode.GameStatus getCurrentStatus() => Mode!.gameStatus;

    private void Build()
    {
        ingameui.InitMainUI();
        inputcontrol.Init(ingameui.mainUI);
        InitIngameItem();
        InitSpeed();
        InitKillPopups();
        WarmUp.ReadSoundEffects();
        environment.time = Rng.Value;
    }
}
