using Thornwake.Backend;

namespace Thornwake.Bench;

/// <summary>The whole game on null devices, signed in to a new account, on a clock that is stepped by hand.</summary>
internal sealed class UnseenGame : IDisposable
{
    private const double FrameTime = 1.0 / 60.0;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("thornwake-");
    private readonly ManualTime time = new();
    private readonly BackgroundService accounts;
    private readonly Host host;

    public UnseenGame(int seed = 1)
    {
        var devices = new Devices { Content = FolderContent.BesideExecutable, Time = time };
        var installation = new Installation(folder.FullName);
        accounts = new BackgroundService(new AccountService(devices.Content, installation.StorePath, new() { Seed = seed }));
        host = new Host(devices, seed);
        MainScene.Load(EmbeddedServices.Around(accounts, installation.DeviceId(), new(), devices.Http));
        StepUntil(() => PlayFabManager.msInstance.isLogined);
        PlayFabManager.msInstance.GetAllPlayerData();
        StepUntil(() => gamemanager.Instance.playerInfo.selectedCharacter is not null);

        // The service answered on its own thread, after any number of frames.
        Rng.Seed(seed);
    }

    public void Step()
    {
        time.Seconds += FrameTime;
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
        accounts.Dispose();
        folder.Delete(recursive: true);
    }
}
