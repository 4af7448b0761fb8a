namespace Thornwake.Game;

/// <summary>The game's only scene: the camera rig, the UI root with its layers, and the managers.</summary>
public static class MainScene
{
    public const string Template = "scenes/main";

    /// <summary>Puts the scene into the running host, which starts the game.</summary>
    /// <exception cref="StartupException">The content is missing or incomplete.</exception>
    public static void Load(GameServices services)
    {
        // A changed install is turned down as a whole, before anything is built from it.
        if (Host.Current.Devices.Content is InstalledContent installed && installed.Check() is { } damage)
        {
            Assets.Refuse(damage.File, damage.Reason);
            throw StartupException.Content(damage.File);
        }

        GameServices.Current = services;
        _ = StartupException.Require(Template + Templates.Extension, () => Templates.Load(Template)).Clone();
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
