using System.Diagnostics;
using Thornwake.Backend;

namespace Thornwake.Bench;

/// <summary>The whole game in its window with a new account, wired as its executable is but played by a script.</summary>
internal sealed class WindowedGame : IGraphicsDevice, IDisposable
{
    private const int Seed = 1;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("thornwake-");
    private readonly ManualTime time = new();
    private readonly ScriptedInput input = new();
    private readonly Desktop desktop;
    private readonly AccountService service;
    private readonly BackgroundService accounts;
    private readonly CountedService counted;
    private readonly Host host;
    private readonly ScriptedPlayer player;

    public WindowedGame(bool isPaced)
    {
        WarmUp.ReflectInBackground();
        desktop = Desktop.Open(new WindowOptions("Thornwake benchmark") { Icon = "ui/icon", IsPaced = isPaced });
        Content = new MemoryContent(desktop.Devices.Content);
        var devices = desktop.Devices with { Content = Content, Time = time, Input = input, Graphics = this };
        var installation = new Installation(folder.FullName);
        service = new(devices.Content, installation.StorePath, new() { Seed = Seed });
        accounts = new BackgroundService(service);
        counted = new CountedService(accounts);
        host = new Host(devices, Seed);
        player = new ScriptedPlayer(input);
        MainScene.Load(EmbeddedServices.Around(counted, installation.DeviceId, new(), devices.Http));
    }

    /// <summary>The installed content, with room for a benchmark's own files on top.</summary>
    public MemoryContent Content { get; }

    /// <summary>While this is off, frames are put together but not drawn, and wait for nothing.</summary>
    public bool IsShown { get; set; } = true;

    public bool IsWatched => true;

    /// <summary>
    /// While this is on, each frame waits for the answers to the calls sent before it, so that they arrive in the same
    /// frames however long frames take, and the same run gives the same pictures.
    /// </summary>
    public bool IsInLockstep { get; init; }

    /// <summary>Where a script puts the pointer, the wheel and the keys, in viewport pixels.</summary>
    public ScriptedInput Input => input;

    private static gamemanager Manager => gamemanager.Instance;

    /// <summary>How long the device took to take the last frame's draws, in milliseconds.</summary>
    public double RenderMilliseconds { get; private set; }

    public void Render(Frame frame)
    {
        long start = Stopwatch.GetTimestamp();
        if (IsShown)
        {
            desktop.Devices.Graphics.Render(frame);
        }

        RenderMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void Step()
    {
        while (IsInLockstep && !counted.IsAnswered)
        {
            Thread.Yield();
        }

        time.Seconds += UnseenGame.FrameTime;
        if (IsShown)
        {
            desktop.Step(host);
        }
        else
        {
            host.Step();
        }
    }

    /// <summary>Draws the next frame, and writes its picture to a PNG file.</summary>
    public void Shoot(string path)
    {
        IsShown = true;
        desktop.SaveNextPicture(path);
        Step();
    }

    /// <inheritdoc cref="Load"/>
    public double EnterTitle() => Load(gamemanager.GameMode.TitleMode);

    /// <summary>Plays the intro and the opening of the title.</summary>
    /// <param name="meter">Times each of its frames, if given.</param>
    public void AwaitTitle(FrameMeter? meter = null)
    {
        while (Manager.currentgameprocess is not TitleMode { visibleInput: true } || !PlayFabManager.msInstance.isLogined)
        {
            if (meter is null)
            {
                Step();
            }
            else
            {
                meter.Measure(Step);
            }
        }
    }

    /// <inheritdoc cref="Load"/>
    public double EnterLobby()
    {
        // The switch is part of the frame in which the title asks for it.
        var watch = Stopwatch.StartNew();
        Manager.setmode(gamemanager.GameMode.LobbyMode);
        return watch.Elapsed.TotalMilliseconds + Load(gamemanager.GameMode.LobbyMode);
    }

    /// <summary>Waits for the lobby to have the account, and unlocks a stage.</summary>
    /// <param name="gear">What the account is given to wear; the lobby is shown it before this returns.</param>
    public void Unlock(int stage, Gear? gear = null)
    {
        while (Manager.playerInfo.selectedCharacter is null)
        {
            Step();
        }

        Edit(account =>
        {
            gear?.Outfit(account, hero: null, weapon: null);
            account.ClearedStage = stage;
        });
        if (gear is not null)
        {
            PlayFabManager.msInstance.GetAllPlayerData();
            while (Manager.playerInfo.WornItems.Count() < Gear.Pieces)
            {
                Step();
            }
        }
    }

    /// <summary>Changes the account outside the rules; the lobby shows it once it asks again.</summary>
    public void Edit(Action<Account> change)
    {
        // Only the service's own thread may touch the store, and that is where answers are given.
        accounts.Send(AccountCall.GetUserInventory, "{}", _ => service.Edit(account =>
        {
            change(account);
            return 0;
        }));
    }

    /// <inheritdoc cref="Load"/>
    /// <param name="isHeroMortal">False keeps the hero from dying, however it is hit.</param>
    public double EnterBattle(int stage, bool isHeroMortal = false)
    {
        PlayFabManager.msInstance.GameStart(stage);
        double milliseconds = Load(gamemanager.GameMode.GameMode);
        if (!isHeroMortal)
        {
            ingamemanager.Instance.unitmanager.player!.morehp = 1e6f;
        }

        return milliseconds;
    }

    /// <summary>Lets the scripted player act for the next frame, with a hero who cannot lose.</summary>
    public void Steer()
    {
        var hero = ingamemanager.Instance.unitmanager.player!;
        hero.hp = hero.maxhp;
        Act();
    }

    /// <summary>Lets the scripted player act for the next frame.</summary>
    public void Act() => player.Act();

    public void Dispose()
    {
        host.Dispose();
        accounts.Dispose();
        desktop.Dispose();
        folder.Delete(recursive: true);
    }

    /// <returns>The milliseconds from the start of the frame that switches to the mode until it has drawn itself.</returns>
    private double Load(gamemanager.GameMode mode)
    {
        var watch = Stopwatch.StartNew();
        while (Manager.currentmode != mode)
        {
            // The service answers on its own thread, after any number of frames.
            Rng.Seed(Seed);
            watch.Restart();
            Step();
        }

        while (Manager.currentgameprocess!.isLoading)
        {
            Step();
        }

        Step();
        return watch.Elapsed.TotalMilliseconds;
    }
}
