/*
 * Starts the game: reads the deployment, opens the data folder and the desktop, loads the main
 * scene and runs the host. Foreseen errors show the player their message alone, others go through
 * a crash report, and both end with exit code 1.
 */
using Thornwake;
using Thornwake.Backend;
using Thornwake.Platform;

const string Title = "Thornwake";

// Covers errors on other threads, which the try block cannot catch.
AppDomain.CurrentDomain.UnhandledException += (_, crash) => Fail(CrashReport.Write((Exception)crash.ExceptionObject));
WarmUp.ReflectInBackground();

try
{
    var deployment = Deployment.Read(Path.Combine(AppContext.BaseDirectory, Deployment.FileName));
    string data = DataFolder.Open();
    // Disposed after the host and the accounts, and before a catch block runs.
    using var desktop = Desktop.Open(new WindowOptions(Title) { Icon = "ui/icon" });
    var devices = desktop.Devices with
    {
        Http = new WebHttp(),
        Settings = new SettingsStore(Path.Combine(data, "settings.json")),
    };
    var installation = new Installation(data);
    using var accounts = new BackgroundService(new AccountService(devices.Content, installation.StorePath, new()));
    using var host = new Host(devices, Random.Shared.Next());
    Log.Sink = Log.PrintProblem;
    MainScene.Load(EmbeddedServices.Around(accounts, installation.DeviceId, deployment, devices.Http));
    desktop.Run(host);
}
catch (Exception error) when (error is StartupException or DesktopException)
{
    Fail(error.Message);
}
catch (Exception error)
{
    Fail(CrashReport.Write(error));
}

static void Fail(string message)
{
    Console.Error.WriteLine(message);
    Desktop.ShowError(Title, message);
    System.Environment.Exit(1);
}
