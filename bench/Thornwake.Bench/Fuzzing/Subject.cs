using System.Text;
using Thornwake.Backend;

namespace Thornwake.Bench;

/// <summary>A game that lasts from case to case, and whose content and answers can be replaced.</summary>
/// <param name="folder">For the files that are read by path.</param>
internal sealed class Subject(string folder) : IAccountService, IDisposable
{
    // One to load, and one for each of the two refreshes that follow.
    private const int FramesToEnter = 3;

    private static readonly SkiaGlyphs Glyphs = new();

    private readonly MemoryContent content = new(Built);
    private readonly float[] sound = new float[2 * Mixer.SampleRate / 60];
    private readonly NullGraphics graphics = new() { KeepsDraws = false };
    private UnseenGame? game;
    private IAccountService service = null!;

    public static IContentSource Built { get; } = InstalledContent.BesideExecutable;

    public UnseenGame Game => game!;

    public IContentSource Content => content;

    /// <summary>Answers the game's calls in place of its service, until the next case.</summary>
    public Func<AccountCall, string, ServiceAnswer>? Answerer { get; set; }

    /// <summary>The names of the built files that begin and end so.</summary>
    public static string[] Samples(string prefix, string extension) =>
    [
        .. Built.Names
            .Where(name => name.StartsWith(prefix, StringComparison.Ordinal))
            .Where(name => name.EndsWith(extension, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal),
    ];

    public static byte[] Sample(string name) => Built.Read(name)!;

    public static string SampleText(string name) => Encoding.UTF8.GetString(Sample(name));

    /// <summary>Takes back what the last case replaced.</summary>
    public void Prepare(int seed)
    {
        foreach (string name in content.Files.Keys)
        {
            Assets.Unload(Path.ChangeExtension(name, null));
        }

        content.Files.Clear();
        Answerer = null;
        if (game is null)
        {
            Start();
        }

        Rng.Seed(seed);
    }

    /// <summary>Puts a changed copy in the place of a built file; null hides the file.</summary>
    /// <returns>Its resource path.</returns>
    public string Replace(string name, Func<byte[], byte[]?> change)
    {
        string path = Path.ChangeExtension(name, null);
        content.Files[name] = change(Sample(name));
        Assets.Unload(path);
        return path;
    }

    /// <returns>The file's path.</returns>
    public string Write(string name, byte[] data)
    {
        string path = Path.Combine(folder, name);
        File.WriteAllBytes(path, data);
        return path;
    }

    /// <summary>Starts the game anew, on a new account.</summary>
    public void Start(Deployment? deployment = null)
    {
        Dispose();
        game = new UnseenGame(
            configure: devices => devices with
            {
                Content = content,
                Glyphs = Glyphs,
                Graphics = graphics,
            },
            services: services =>
            {
                service = services.Account;
                return EmbeddedServices.Around(this, services.DeviceId, deployment ?? new(), new NullHttp()) with
                {
                    Calendar = new TestCalendar(),
                };
            });

        // It stays at the intro until a case enters another mode.
        gamemanager.Instance.Enabled = false;
        graphics.IsWatched = true;
    }

    public void Dispose()
    {
        game?.Dispose();
        game = null;
    }

    /// <summary>Runs frames, mixes their sound and draws the last one.</summary>
    public void Step(int frames = 2, double frameTime = UnseenGame.FrameTime)
    {
        for (int i = 0; i < frames; i++)
        {
            graphics.IsWatched = i == frames - 1;
            Game.Step(frameTime);
            Host.Current.Mixer.Mix(sound);
        }
    }

    /// <summary>Shows a node on the canvas for some frames, and destroys it.</summary>
    public void Show(Action<Node> fill, int frames = 2, double frameTime = UnseenGame.FrameTime)
    {
        var node = new Node(nameof(Subject), gamemanager.Instance.uiroot).Add(new UiRect { SizeDelta = new(200f) }).Node;
        fill(node);
        Step(frames, frameTime);
        node.DestroyNow();
    }

    /// <summary>Builds the lobby anew and lets it fetch the account.</summary>
    public lobbymode EnterLobby()
    {
        Enter(gamemanager.GameMode.LobbyMode);
        return lobbymode.Current!;
    }

    /// <summary>Starts play in a battle without scenery, which takes longer to build than all the rest.</summary>
    public ingamemanager EnterBattle()
    {
        foreach (string name in Samples(MapFile.Folder, "").Concat(Samples(PropTable.Folder, "")))
        {
            Replace(name, _ => null);
        }

        Enter(gamemanager.GameMode.GameMode);
        gamemode.Current!.gameStatus = gamemode.GameStatus.Playing;
        return ingamemanager.Instance;
    }

    void IAccountService.Send(AccountCall call, string request, Action<ServiceAnswer> answer)
    {
        if (Answerer is null)
        {
            service.Send(call, request, answer);
        }
        else
        {
            answer(Answerer(call, request));
        }
    }

    private void Enter(gamemanager.GameMode mode)
    {
        (gamemanager.Instance.Enabled, graphics.IsWatched) = (true, false);
        gamemanager.Instance.setmode(mode);
        for (int i = 0; i < FramesToEnter; i++)
        {
            Game.Step();
        }
    }
}
