namespace Thornwake.Game;

/// <summary>The battle mode: a machine of statuses, each of which runs the battle in its own way.</summary>
public sealed partial class gamemode : gameprocess
{
    // Seconds for which a resurrection is on offer.
    private const float ResurrectionOffer = 5f;

    private Action<float>? process;
    private gamemanager.GameMode nextGameMode;
    private GameStatus nextGameStatus;

    public enum GameStatus
    {
        None,
        Ready,
        Playing,
        GameOver,
        Resurrection,
        Pause,
        SelectAblity,
        GetItem,
        StageClear,
    }

    /// <summary>Every write runs the status's entry actions, even when it is the present one.</summary>
    public GameStatus gameStatus
    {
        get;
        set
        {
            process = Enter(value);
            field = value;
        }
    }

    /// <summary>Something has been asked of the end of a frame step.</summary>
    public bool isReset { get; set; }

    /// <summary>The offer's countdown is held, while an ad shows.</summary>
    public bool isResurrectionPause { get; set; }

    /// <summary>Seconds left of the offer.</summary>
    public float resurrectionTime { get; private set; } = ResurrectionOffer;

    /// <summary>The game's mode, while it is a battle.</summary>
    public static gamemode? Current => gamemanager.Instance.getGameMode();

    /// <summary>Play is running and nothing is about to stop it, so a window may.</summary>
    public bool IsInPlay => (gameStatus, nextGameStatus, nextGameMode) is
        (GameStatus.Playing, GameStatus.None, gamemanager.GameMode.None);

    private static ingamemanager Battle => ingamemanager.Instance;

    public override void init()
    {
        isLoading = true;
        CameraParent.Instance.Node.LocalRotation = Quaternion.Identity;
    }

    public override void loadingupdate()
    {
        Reset();
        gameStatus = GameStatus.Ready;
        isLoading = false;
    }

    public override void update(float delta)
    {
        process?.Invoke(Battle.disableAction ? delta : delta * Battle.ingameSpeedRate);
        if (isReset)
        {
            GrantRequest();
        }
    }

    public override void release()
    {
        ShowAmbience([]);
        Clock.Scale = 1f;
        ingamemanager.msInstance?.Release();
    }

    public void ProcessBase(float delta) => Battle.Process(delta);

    /// <summary>Replaces what is to happen at the end of the frame step, except that a mode wins over a status.</summary>
    internal void Request(gamemanager.GameMode mode, GameStatus status)
    {
        (isReset, nextGameStatus) = (true, status);
        nextGameMode = mode == gamemanager.GameMode.None ? nextGameMode : mode;
    }

    private static void RecordProgress(PlayerInfo account)
    {
        int next = account.lastStage + 1;
        if (!IsInfinity && next >= account.clearedStage)
        {
            account.clearedStage = next;
            account.lastStage = datamanager.stageTable.GetStageInfo(next) is null ? account.lastStage : next;
        }
    }

    private void GrantRequest()
    {
        var (mode, status) = (nextGameMode, nextGameStatus);
        (nextGameMode, nextGameStatus) = (gamemanager.GameMode.None, GameStatus.None);
        if (mode != gamemanager.GameMode.None)
        {
            gamemanager.Instance.setmode(mode);
        }
        else if (status != GameStatus.None)
        {
            gameStatus = status;
        }
    }

    /// <summary>Runs a status's entry actions.</summary>
    /// <returns>Its frame step.</returns>
    private Action<float> Enter(GameStatus status)
    {
        // While play stands still, so that young objects never pile up for one long collection in a fight.
        if (status is GameStatus.Ready or GameStatus.SelectAblity)
        {
            GC.Collect(1);
        }

        Clock.Scale = 1f;
        switch (status)
        {
            case GameStatus.Ready:
                return readyProcess;
            case GameStatus.GameOver:
                gamemanager.Instance.StopBGM();
                return gameoverProcess;
            case GameStatus.Resurrection:
                (Battle.disableAction, isResurrectionPause, resurrectionTime) = (true, false, ResurrectionOffer);
                return resurrectionProcess;
            case GameStatus.Pause:
                // Nobody notices the hitch here.
                GC.Collect();
                Clock.Scale = 0f;
                gamemanager.Instance.PauseBGM();
                return pause;
            case GameStatus.SelectAblity:
                return selectAblityProcess;
            case GameStatus.GetItem:
                return getItemProcess;
            case GameStatus.StageClear:
                Battle.disableAction = true;
                RecordProgress(gamemanager.Instance.playerInfo);
                return stageClearPorcess;
            default:
                Battle.disableAction = false;
                return gameProcess;
        }
    }

    private void readyProcess(float delta) => ProcessBase(delta);

    private void stageClearPorcess(float delta) => ProcessBase(delta);

    // A step of 0 draws the battle and moves nothing.
    private void gameoverProcess(float delta) => ProcessBase(0f);

    private void pause(float delta) => ProcessBase(0f);

    private void getItemProcess(float delta) => ProcessBase(0f);

    private void selectAblityProcess(float delta)
    {
        ProcessBase(0f);
        Battle.ingameui.SelectItem(delta);
    }

    private void resurrectionProcess(float delta)
    {
        resurrectionTime -= isResurrectionPause ? 0f : delta;
        Battle.RefreshResurrectionOffer(resurrectionTime, resurrectionTime / ResurrectionOffer);
        ProcessBase(delta);
        if (resurrectionTime <= 0f)
        {
            Battle.SetGameOver();
        }
    }
}
