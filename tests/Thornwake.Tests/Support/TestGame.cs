namespace Thornwake.Tests;

/// <summary>The whole game on null devices, from its first frame.</summary>
public sealed partial class TestGame : TestHost
{
    /// <param name="configure">Replaces devices.</param>
    public TestGame(int seed = 1, Func<Devices, Devices>? configure = null)
        : base(seed, configure)
    {
        try
        {
            MainScene.Load();
        }
        catch
        {
            Host.Current.Dispose();
            throw;
        }
    }

    public gamemanager Manager => gamemanager.Instance;

    /// <summary>The game's copy of the account.</summary>
    public PlayerInfo Player => Manager.playerInfo;

    /// <summary>Switches mode and steps until it has loaded.</summary>
    public void Enter(gamemanager.GameMode mode)
    {
        Manager.setmode(mode);
        StepUntil(() => !Manager.currentgameprocess!.isLoading);
    }
}
