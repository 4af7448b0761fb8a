namespace Thornwake.Game;

public sealed partial class gamemode
{
    /// <summary>The middle of the arena, which elites keep away from as they enter.</summary>
    public static readonly Vector3 centerPosition = new(0f, 0f, -6.628f);

    public const string InfinityMap = "infinitystage";

    // A run without end starts with the experience of this many levels.
    private const int InfinityHeadStart = 4;

    /// <summary>From the rig to the camera as a battle opens; it then zooms in to play.</summary>
    public const float OpeningDistance = 28f;

    /// <summary>From the rig to the camera once the opening zoom has ended.</summary>
    public const float PlayDistance = 20f;

    // In seconds.
    private const float OpeningZoomTime = 2f;

    private static readonly Vector3 StartPoint = new(0f, 0f, -1.5f);

    // The camera rig's children that show weather, and the sets of them that a battle draws from.
    private static readonly string[] Ambiences = ["0", "1", "2", "3", "4"];
    private static readonly string[][] environmentPreset = [["0"], ["1"], ["2"], ["3"], ["4"], ["2", "3"], ["2", "4"]];

    public static bool IsInfinity => gamemanager.Instance.gamePlayMode == gamemanager.GamePlayMode.Infinity;

    /// <summary>The first start marker among a map's regions, if it has any.</summary>
    public static Point3? getStartPoint(IEnumerable<RegionDat> regions) =>
        regions.FirstOrDefault(region => region.type == RegionDat.Type.StartPoint)?.pos;

    /// <summary>Builds the battle.</summary>
    public void Reset()
    {
        ingamemanager.init();
        Battle.playerInfo.init();
        Battle.unitmanager.Reset();
        BuildStage();
        var player = PlacePlayer();
        for (int left = Rng.Range(80, 160); left > 0; left--)
        {
            // A crystal stays in the cell that it starts in, so one that hopped in from afar could not be picked up.
            var place = Arena.Clamp(player.position + GroundRandom.Around(0.5f, 10f));
            crystal.Drop(place, Battle.playerInfo.GetCrystal())?.appearTime = 1f;
        }

        Battle.unitmanager.player = player;
        Battle.inputcontrol.visible = true;
        (gameStatus, isLoading, time) = (GameStatus.None, false, 0f);
        Battle.ingameui.SetTime(time);
        ShowLevel();

        CameraParent.Instance.cameraDistance = OpeningDistance;
        CameraParent.Instance.PlayZoom(OpeningZoomTime, PlayDistance);
        ShowAmbience(Rng.Pick(environmentPreset));
    }

    private static void BuildStage()
    {
        if (IsInfinity)
        {
            var run = Battle.playerInfo;
            run.tempexp += Enumerable.Range(1, InfinityHeadStart).Sum(level => run.getBattleExp(level).Exp);
            Battle.InitMap(InfinityMap);
            Battle.wave = new WaveManager(null);
            return;
        }

        var stage = datamanager.stageTable.GetStageInfo(gamemanager.Instance.playerInfo.currentStage)!;
        Battle.InitMap(stage);
        Battle.wave = new WaveManager(stage.WaveFileName);
    }

    private static Player PlacePlayer()
    {
        var player = new Player { team = Team.A };
        player.init(
            StartPoint, gamemanager.Instance.playerInfo.GetSelectedCharacterID(), SOTable.CharacterInfo.eType.PLAYER,
            ActionNames.Idle, Direction.D);
        CameraParent.Instance.Node.Position = CameraParent.Instance.targetPosition = player.position;
        return player;
    }

    private static void ShowAmbience(string[] shown)
    {
        foreach (string name in Ambiences)
        {
            CameraParent.Instance.Node.Find(name)?.Active = shown.Contains(name);
        }
    }
}
