namespace Thornwake.Game;

/// <summary>The root of the running game: it starts the services, steps the current mode and switches modes.</summary>
public sealed partial class gamemanager : Component
{
    /// <summary>A slower frame slows the game down rather than making it jump.</summary>
    public const float LongestStep = 1f / 30f;

    private const string NoticeSheet = "0";

    public static readonly SystemLanguage[] supportLanguage = [SystemLanguage.Korean, SystemLanguage.English];

    [Authored] public Texture? fogWrapped;

    /// <summary>Shapes the player's direction indicator.</summary>
    [Authored] public Curve indicatorCurve = new();

    [PerRun] private static gamemanager? msInstance;

    private double prevTime;

    public enum GameMode
    {
        None,
        TempMode,
        CI,
        TitleMode,
        LobbyMode,
        GameMode,
        Total,
    }

    public enum GamePlayMode
    {
        Normal,
        Infinity,
    }

    /// <summary>Set at start-up, before any mode or service runs.</summary>
    public static gamemanager Instance => msInstance!;

    public gameprocess? currentgameprocess { get; private set; }

    public GameMode currentmode { get; private set; }

    public PlayerInfo playerInfo { get; } = new();

    public Settings localSettings { get; private set; } = null!;

    public Node uiroot { get; private set; } = null!;

    /// <summary>Plays the full-screen fades.</summary>
    public AnimationPlayerDeemed deemedAnim { get; private set; } = null!;

    public Dictionary<SystemLanguage, List<NoticeToken>> noticeTokens { get; } = [];

    /// <summary>The step that the mode was last given, in seconds.</summary>
    public float deltaTime { get; private set; }

    public GamePlayMode gamePlayMode
    {
        get => Settings.Store.GetInt("GamePlayMode") == (int)GamePlayMode.Infinity
            ? GamePlayMode.Infinity
            : GamePlayMode.Normal;
        set => Settings.Store.Set("GamePlayMode", (int)value);
    }

    // The camera rig and everything else follow what the mode did in the same frame.
    protected override int UpdateOrder => -100;

    /// <summary>The battle, while it is the current mode.</summary>
    public gamemode? getGameMode() => currentmode == GameMode.GameMode ? currentgameprocess as gamemode : null;

    /// <summary>Switches at once. A value that names no mode restarts the current one.</summary>
    public void setmode(GameMode mode)
    {
        currentgameprocess?.release();
        tracks.Clear();
        currentmode = mode;
        currentgameprocess = mode switch
        {
            GameMode.CI => new cimode(),
            GameMode.LobbyMode => new lobbymode(),
            GameMode.TitleMode => new TitleMode(),
            GameMode.GameMode => new gamemode(),
            _ => currentgameprocess,
        };
        currentgameprocess?.init();
    }

    protected override void OnEnable()
    {
        if (msInstance is not null)
        {
            return;
        }

        msInstance = this;
        SpriteMeshRenderer.init();
        RenderFactory.init();
        localSettings = new Settings(Host.Current.Mixer);
        uiroot = Scene.Find("uiroot") ?? throw new StartupException("The scene has no \"uiroot\".");
        deemedAnim = uiroot.Add<AnimationPlayerDeemed>();
        deemedAnim.LoadClips(AnimationPlayerDeemed.Clips.FadeIn, AnimationPlayerDeemed.Clips.FadeOut);
        setmode(GameMode.CI);
        datamanager.Load();
        Clock.FramesPerSecond = 60;
        ShaderValues.Global.SetTexture("_FogTex", fogWrapped);
        bgmaudioSource = Node.Require<SoundSource>("BGM");
        prevTime = Clock.RealTime;
        Vibration.Init();
        TimedTasks.Start(this, GoogleSheet.GetSheetDataCo(
            GameServices.Current.Deployment.NoticeDocumentId, NoticeSheet, OnNoticeSheet));
    }

    protected override void OnStart()
    {
        if (msInstance == this)
        {
            localSettings.ResetVolume();
        }
    }

    protected override void OnUpdate()
    {
        if (msInstance != this || currentgameprocess is not { } process)
        {
            return;
        }

        if (process.isLoading)
        {
            process.loadingupdate();
            return;
        }

        deltaTime = MathF.Min((float)(Clock.RealTime - prevTime), LongestStep);
        SpriteMeshRenderer.Clear();
        RenderFactory.dynamicRenderer.Clear();

        process.update(deltaTime);

        RenderFactory.Render();
        SpriteMeshRenderer.Render();
        TrailsRenderer.Render();
        SpriteMeshRenderer.isCleared = false;

        prevTime = Clock.RealTime;
        playerInfo.secondLeftToRefreshEnergy -= Clock.Delta;
    }

    private void OnNoticeSheet(bool success, string? sheet)
    {
        if (success)
        {
            NoticeToken.ReadSheet(sheet!, noticeTokens);
        }
    }
}
