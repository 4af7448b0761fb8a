/*
 * Builds the lobby, keeps it running and takes it down. loadingupdate loads the prefabs and sets
 * up each part, then draws the account for the first time; update advances the countdowns, popups
 * and moving icons on each call, and Refresh redraws the parts from the account. The parts share
 * the lobby node, which has to be loaded before they are set up, and update and Refresh do nothing
 * once it is no longer alive.
 */
namespace Thornwake.Game;

/// <summary>The lobby: a top bar over four pages, which show the account and send its changes to the service.</summary>
public sealed partial class lobbymode : gameprocess, ILobbyListener
{
    internal const string TemplatePath = uiUtil.uiprefabPath + Prefabs.Lobby;

    /// <summary>
    /// Page positions as TabClick takes them, counted from 0.
    /// </summary>
    private const int ShopPage = 0;
    private const int MapPage = 2;

    // Canvas units: the top bar and the tabs together, and the part of the equipment page above the inventory.
    private const float BarsHeight = 188f;
    private const float EquipMentsHeight = 480f;

    private Node lobby = null!;
    private Node? bgPrefab;
    private Node? LoginLock;
    private NestedScrollManager nestedScrollManager = null!;
    private float pageHeight;
    private float equipScollHeight;

    /// <summary>The lobby, while it is the current process.</summary>
    public static lobbymode? Current => gamemanager.Instance.currentgameprocess as lobbymode;

    private static PlayerInfo Account => gamemanager.Instance.playerInfo;

    private static PlayFabManager Client => PlayFabManager.msInstance;

    /// <summary>
    /// The order matters: the screen comes before the parts that look up nodes in it, and the
    /// dimmer before any popup that dims. The requests go out before the first Refresh, which does
    /// not wait for them and draws what the account holds by then.
    /// </summary>
    public override void loadingupdate()
    {
        Scene.Find(Environment.NodeName)!.Require<Environment>().time = 0.5f;
        LoginLock = Load(Prefabs.Lock, Layer.Popup);
        bgPrefab = Load(Prefabs.Background, Layer.Background);
        lobby = Load(Prefabs.Lobby, Layer.Screen);
        LoadDimmer();
        LoadPages();
        LoadTopBar();
        LoadCountdowns();
        LoadMapPage();
        LoadErrands();
        LoadEquipmentPage();
        LoadTalents();
        LoadPreview();

        RequestAccount();
        Refresh();
        ShowAccountLevelUp();
        gamemanager.Instance.PlayBgm(Music.Lobby);
        gamemanager.Instance.deemedAnim.Uncover();
        isLoading = false;
    }

    public override void update(float delta)
    {
        if (!lobby.IsAlive())
        {
            return;
        }

        // What the title left of compiling ahead for the battle goes on while the lobby waits on the player.
        Draw.Idle();
        UpdateFlyingIcon(delta);
        UpdateNickNamePopup();
        UpdateDailyReset();
        UpdateEnergy();
        UpdateStageSwipe();
        UpdatePresent();
        UpdatePreview(delta);
        // Asked on each update because the sign-in may finish, or be lost, while the lobby is
        // open; RequestAccount itself sends only once per sign-in.
        RequestAccount();
    }

    public override void Refresh()
    {
        if (!lobby.IsAlive())
        {
            return;
        }

        // The lock from loadingupdate goes with the first Refresh.
        LoginLock?.Active = false;
        RefreshTopBar();
        RefreshErrands();
        RefreshStage();
        RefreshShop();
        RefreshInventory();
        RefreshTalents();
        // Open popups redraw themselves through these delegates, which are null when there is
        // nothing to redraw.
        EquipMentPopup?.Invoke();
        CharacterPopup?.Invoke();
    }

    /// <summary>
    /// LoginLock is missing from the list because it lies in the popup layer, which is emptied as a
    /// whole below. Parts that were not loaded are null and are skipped.
    /// </summary>
    public override void release()
    {
        foreach (var part in (Node?[])[lobby, bgPrefab, cameraObject, popupBG])
        {
            part?.Destroy();
        }

        // Whatever is open, closing or in flight.
        var root = gamemanager.Instance.uiroot;
        root.Child(Layer.Popup).DestroyChildren();
        root.GetInTree<ItemMover>().ForEach(icon => icon.Node.Destroy());
    }

    /// <summary>
    /// Throws for a missing prefab, so that loading stops here with its name and not later on a
    /// null node.
    /// </summary>
    private static Node Load(string prefab, string layer) =>
        uiUtil.LoadPrefab(prefab, layer) ?? throw new InvalidDataException($"The lobby's '{prefab}' is missing.");

    private void LoadPages()
    {
        var screen = lobby.Parent!.Rect!;
        Log.Trace($"height:{screen.Size.Y},Min:{screen.AnchorMin.Y},Max:{screen.AnchorMax.Y}");
        // On a screen 1080 units high, the pages get 1080 - 188 = 892 and the inventory's scroll
        // area 892 - 480 = 412.
        pageHeight = screen.Size.Y - BarsHeight;
        equipScollHeight = pageHeight - EquipMentsHeight;
        foreach (var page in lobby.Child(Parts.Pages).Children)
        {
            page.Rect!.Size = page.Rect.Size.WithY(pageHeight);
        }

        nestedScrollManager = lobby.Require<NestedScrollManager>(Parts.Pager);
        nestedScrollManager.Init();
        nestedScrollManager.TabClick(MapPage);
        // Completes the turn to the map page at once, so that the lobby opens there without a
        // visible slide.
        nestedScrollManager.FinishTurning();
    }

    /// <summary>The layers of the UI root that the lobby fills.</summary>
    [TemplateParts("scenes/main", "CameraParent/Camera/uiroot")]
    private static class Layer
    {
        public const string Background = "bg";
        public const string Screen = "ui";
        public const string Dimmer = "popupbg";
        public const string Popup = "popup";
    }

    [ResourceNames(uiUtil.uiprefabPath)]
    private static partial class Prefabs
    {
        public const string Lobby = "lobby";
        public const string Background = "LobbyBG";
        public const string Lock = "tempLock";
    }

    [TemplateParts(TemplatePath)]
    private static partial class Parts
    {
        public const string Pager = "Scroll View";
        public const string Pages = Pager + "/Viewport/Content";
    }

    [ResourceNames(gamemanager.MusicFolder)]
    private static class Music
    {
        public const string Lobby = "Lobby";
    }
}
