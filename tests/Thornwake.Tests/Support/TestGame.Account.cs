using Thornwake.Backend;

namespace Thornwake.Tests;

// The account behind the game, the calendar and the ads.
public sealed partial class TestGame
{
    // An answer can set off a full refresh, and that one its follow-up.
    private const int FramesToSettle = 5;

    public TestBackend Backend { get; }

    /// <summary>The account as the service has stored it.</summary>
    public Account Stored => Backend.Stored;

    public PlayFabManager Client => PlayFabManager.msInstance;

    /// <summary>A game that has signed in and read its account, while the intro still plays.</summary>
    public static TestGame SignedIn(Action<Account>? account = null, int seed = 1) =>
        new TestGame(seed, account: account).Prepare(game => game.SignIn());

    /// <summary>A game whose lobby has loaded and shows the account.</summary>
    public static TestGame InLobby(Action<Account>? account = null, int seed = 1) =>
        new TestGame(seed, account: account).Prepare(game => game.EnterLobby());

    /// <summary>Steps until the answers that are not held have arrived, with all that they set off.</summary>
    public void Settle() => Step(FramesToSettle);

    /// <summary>Changes the stored account outside the rules and lets the game see it.</summary>
    public void Edit(Action<Account> change)
    {
        Backend.Edit(change);
        Client.GetAllPlayerData();
        Settle();
    }

    /// <summary>Lets time pass in a single frame, for the game and the service alike.</summary>
    public void Skip(TimeSpan time)
    {
        Step(1, (float)time.TotalSeconds);
        Settle();
    }

    /// <summary>Quits and starts again on the same account and settings; back in the lobby if it was there.</summary>
    public TestGame Restart(TimeSpan closedFor = default)
    {
        bool wasInLobby = Manager.currentmode == gamemanager.GameMode.LobbyMode;
        Reboot();
        Backend.Restart(() => Backend.Calendar.Pass(closedFor));
        Load();
        (wasInLobby ? EnterLobby : (Action)SignIn)();
        return this;
    }

    /// <summary>Sits through the ad that is on screen, until its reward has arrived.</summary>
    public void WatchAd()
    {
        var card = Shown("AdCard");
        StepUntil(() => !card.IsAlive());
        Settle();
    }

    /// <summary>Closes the ad that is on screen before it has earned.</summary>
    public void SkipAd()
    {
        Tap("AdCard/Close");
        Settle();
    }

    public override void Dispose()
    {
        Backend.Dispose();
        base.Dispose();
    }

    protected override void Pass(float seconds)
    {
        base.Pass(seconds);
        Backend.Calendar.Pass(TimeSpan.FromSeconds(seconds));
    }

    private void Load()
    {
        var embedded = EmbeddedServices.Around(Backend, () => TestBackend.DeviceId, new(), Host.Current.Devices.Http) with
        {
            Calendar = Backend.Calendar,
        };
        MainScene.Load(replaceServices?.Invoke(embedded) ?? embedded);
    }

    private void SignIn()
    {
        StepUntil(() => Client.isLogined);
        Client.GetAllPlayerData();
        Settle();
    }

    private void EnterLobby()
    {
        StepUntil(() => Client.isLogined);
        Enter(gamemanager.GameMode.LobbyMode);
        StepFor(1f);
    }

    /// <summary>Runs set-up steps; if they throw, the host is ended so that later tests can start theirs.</summary>
    private TestGame Prepare(Action<TestGame> steps)
    {
        try
        {
            steps(this);
            return this;
        }
        catch
        {
            Host.Current.Dispose();
            Backend.Dispose();
            throw;
        }
    }
}
