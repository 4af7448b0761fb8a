using Thornwake.Backend;

namespace Thornwake.Bench;

/// <summary>The whole game on null devices, signed in to a new account, on a clock that is stepped by hand.</summary>
internal sealed class UnseenGame : IDisposable
{
    public const double FrameTime = 1.0 / 60.0;

    // A full refresh has a follow-up.
    private const int FramesToSettle = 5;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("thornwake-");
    private readonly ManualTime time = new();
    private readonly Host host;

    /// <param name="configure">Replaces devices.</param>
    /// <param name="services">Replaces services.</param>
    /// <param name="signsIn">False leaves the game before its first frame.</param>
    public UnseenGame(
        int seed = 1,
        Func<Devices, Devices>? configure = null,
        Func<GameServices, GameServices>? services = null,
        bool signsIn = true)
    {
        var devices = new Devices { Content = InstalledContent.BesideExecutable, Time = time, Input = Input };
        devices = configure?.Invoke(devices) ?? devices;
        var installation = new Installation(folder.FullName);
        Service = new(devices.Content, installation.StorePath, new() { Seed = seed, Clock = Calendar, WaitsForDisk = false });
        host = new Host(devices, seed);
        try
        {
            var embedded = EmbeddedServices.Around(Service, installation.DeviceId, new(), devices.Http);
            MainScene.Load(services?.Invoke(embedded) ?? embedded);
            if (signsIn)
            {
                StepUntil(() => PlayFabManager.msInstance.isLogined);
                Refresh();
            }
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public ScriptedInput Input { get; } = new();

    public TestCalendar Calendar { get; } = new();

    /// <summary>It answers on this thread, so that a seed replays everything.</summary>
    public AccountService Service { get; }

    /// <summary>Lets the game see the account as it is stored.</summary>
    public void Refresh()
    {
        PlayFabManager.msInstance.GetAllPlayerData();
        for (int i = 0; i < FramesToSettle; i++)
        {
            Step();
        }
    }

    public void Step(double frameTime = FrameTime)
    {
        time.Seconds += frameTime;
        host.Step();
    }

    public void StepUntil(Func<bool> condition)
    {
        while (!condition())
        {
            Step();
        }
    }

    public void Dispose()
    {
        host.Dispose();
        Service.Dispose();
        folder.Delete(recursive: true);
    }
}
