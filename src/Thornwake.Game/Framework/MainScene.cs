namespace Thornwake.Game;

/// <summary>The game's only scene: the camera rig, the UI root with its layers, and the managers.</summary>
public static class MainScene
{
    public const string Template = "scenes/main";

    /// <summary>Puts the scene into the running host, which starts the game.</summary>
    /// <exception cref="StartupException">The content is missing or incomplete.</exception>
    public static void Load(GameServices services)
    {
        GameServices.Current = services;
        _ = Templates.Load(Template)?.Clone() ??
            throw StartupException.Content(Template + Templates.Extension);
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
