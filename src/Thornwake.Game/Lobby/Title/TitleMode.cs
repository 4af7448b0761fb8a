namespace Thornwake.Game;

/// <summary>The title screen over a tiled world; a touch after its intro plays the outro, which opens the lobby.</summary>
public sealed class TitleMode : gameprocess
{
    private const int WorldTiles = 64;

    private Node? screen;
    private Node? fogObject;
    private AnimationPlayerTitle? anim;
    private InfinityWorld? world;

    /// <summary>True from the end of the intro until the first touch.</summary>
    public bool visibleInput { get; set; }

    public override void loadingupdate()
    {
        screen = uiUtil.LoadPrefab(AnimationPlayerTitle.Template);
        fogObject = Templates.Load(Resources.Fog)?.Clone();
        world = new InfinityWorld(WorldTiles, WorldTiles, Maps.Base, Maps.Side, Maps.Side, InfinityWorld.NoMap, 0);
        anim = screen?.AddPlayer<AnimationPlayerTitle>(AnimationPlayerTitle.Clips.Intro, AnimationPlayerTitle.Clips.Outro);
        anim?.Play(AnimationPlayerTitle.Clips.Intro, 0f);
        gamemanager.Instance.PlayBgm(Music.Title);
        base.loadingupdate();
    }

    public override void update(float delta)
    {
        if (visibleInput && Input.WasPressed(PointerButton.Primary))
        {
            anim?.Play(AnimationPlayerTitle.Clips.Outro, 0f);
            visibleInput = false;
        }

        world?.Render();

        // What the logo left of compiling ahead goes on while the title plays.
        Draw.Idle();
    }

    public override void release()
    {
        screen?.Destroy();
        fogObject?.Destroy();
    }

    [ResourceNames(MapFile.Folder)]
    private static class Maps
    {
        public const string Base = "title";
        public const string Side = "title-side";
    }

    [ResourceNames(gamemanager.MusicFolder)]
    private static class Music
    {
        public const string Title = "Title";
    }

    [ResourceNames("")]
    private static class Resources
    {
        public const string Fog = "prefabs/fog";
    }
}
