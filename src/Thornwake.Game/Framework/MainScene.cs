namespace Thornwake.Game;

/// <summary>The game's only scene: the camera rig, the UI root with its layers, and the managers.</summary>
public static class MainScene
{
    private const string Template = "scenes/main";

    /// <summary>Puts the scene into the running host, which starts the game.</summary>
    /// <exception cref="StartupException">The content is missing or incomplete.</exception>
    public static void Load(GameServices services)
    {
        GameServices.Current = services;
        int refused = Assets.Refused.Count;
        _ = Templates.Load(Template)?.Clone() ?? throw new StartupException(Assets.Refused.Count > refused
            ? $"The game's data is damaged: {Assets.Refused[refused]}."
            : $"The game's data is incomplete: \"{Template}\" is missing or damaged.");
    }

    /// <summary>The children of the UI root that the game relies on.</summary>
    [TemplateParts(Template, "CameraParent/Camera/uiroot")]
    public static class Parts
    {
        public const string Hud = "hud";
        public const string Dimmer = "deemed";
        public const string LoadingScreen = "LoadingScreen";
        public const string BloodScreen = "bloodscreen";
        public const string BombScreen = "bombscreen";
    }
}
