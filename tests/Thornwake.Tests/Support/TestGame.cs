using Thornwake.Backend;

namespace Thornwake.Tests;

/// <summary>The whole game on null devices and the real account service, from its first frame.</summary>
public sealed partial class TestGame : TestHost
{
    private readonly Func<GameServices, GameServices>? replaceServices;

    /// <param name="configure">Replaces devices.</param>
    /// <param name="account">Changes the new account before the game first sees it.</param>
    /// <param name="services">Replaces services.</param>
    public TestGame(
        int seed = 1,
        Func<Devices, Devices>? configure = null,
        Action<Account>? account = null,
        Func<GameServices, GameServices>? services = null)
        : base(seed, configure)
    {
        Backend = new TestBackend(seed);
        replaceServices = services;
        Prepare(_ =>
        {
            Backend.Edit(account ?? (_ => { }));
            Load();
        });
    }

    public gamemanager Manager => gamemanager.Instance;

    /// <summary>The game's copy of the account.</summary>
    public PlayerInfo Player => Manager.playerInfo;

    /// <summary>Ends the current mode and puts a test's own in its place.</summary>
    public T Become<T>(T mode)
        where T : gameprocess
    {
        Manager.currentgameprocess?.release();
        typeof(gamemanager).GetProperty(nameof(gamemanager.currentgameprocess))!.SetValue(Manager, mode);
        return mode;
    }

    /// <summary>Switches mode and steps until it has loaded.</summary>
    public void Enter(gamemanager.GameMode mode)
    {
        Manager.setmode(mode);
        StepUntil(() => !Manager.currentgameprocess!.isLoading);
    }
}
