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



    public Environment environment { get; }

    /// <summary>The player ignores the stick, monsters stand, and no skill cools down.</summary>
    public bool disableAction { get; set; } = true;

    /// <summary>The experience of each kind of crystal.</summary>
    public int[] crystalExp { get; }

    /// <summary>What the frame step is multiplied by.</summary>
    public float ingameSpeedRate { get; private set; } = 1f;

    /// <summary>The highest step that the speed button reaches, from 1 to 3.</summary>
    public int maxSpeedRate { get; set; } = 1;

    public int killmonsters { get; set; }

    private static gamemode? Mode => gamemanager.Instance.currentgameprocess as gamemode;

    /// <summary>Makes the manager, unless there is one.</summary>
    public static void init()
    {
        if (msInstance is null)
        {
            (msInstance = new ingamemanager()).Build();
        }
    }

    public static void release() => msInstance = null;

    /// <summary>Draws the world and runs the units.</summary>
    public void Process(float delta)
    {
        world.Render();
        unitmanager.ProcessActor(delta);
    }

    public void Release()
    {
        unitmanager.Reset();
        damagehud.Clear();
        inputcontrol.Release();
        release();
    }

    /// <summary>Asks for a status at the end of the frame step.</summary>
    public void setNextStatus(gamemode.GameStatus status) => Mode?.Request(gamemanager.GameMode.None, status);

    /// <summary>Asks for another mode at the end of the frame step.</summary>
    public void setNextMode(gamemanager.GameMode mode) => Mode?.Request(mode, gamemode.GameStatus.None);

    public void setReleaseStatus() => Mode?.isReset = true;

    public gamemode.GameStatus getGameStatus() => Mode?.gameStatus ?? gamemode.GameStatus.None;

    public gamemode.GameStatus getCurrentStatus() => Mode!.gameStatus;

    private void Build()
    {
        InitIngameItem();
        environment.time = Rng.Value;
    }
}
