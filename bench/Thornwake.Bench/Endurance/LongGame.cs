using Thornwake.Backend;
using static Thornwake.Game.gamemode;

namespace Thornwake.Bench;

/// <summary>A game that goes on and on: the monkey browses its lobby, the scripted player fights its battles.</summary>
internal sealed class LongGame : IDisposable
{
    private const int GesturesPerVisit = 150;
    private const int SettlingFrames = 300;

    // Seconds after which a run is given up: one that is meant to be short, and any other.
    private const float ShortRun = 150f;
    private const float LongRun = 480f;

    // Seconds that the windows of one run may take in all.
    private const float WindowTime = 600f;

    // Five against six kinds of run, so that thirty battles have every pairing.
    private static readonly Ending[] Endings =
        [Ending.PlayedOut, Ending.PlayedOut, Ending.Death, Ending.Leaving, Ending.Death];

    private readonly SkiaGlyphs glyphs = new();
    private readonly Random random;
    private readonly UnseenGame game;
    private readonly Hands hands;
    private readonly Monkey monkey;

    /// <summary>Plays as far as the lobby.</summary>
    public LongGame(int seed)
    {
        // Frames are put together as for a window, since that fills buffers and atlases too.
        var graphics = new NullGraphics { IsWatched = true, KeepsDraws = false };
        game = new UnseenGame(seed, devices => devices with { Graphics = graphics, Glyphs = glyphs });
        Log.Sink = (level, line) =>
        {
            if (level == LogLevel.Error)
            {
                Log.PrintProblem(level, line);
                Events.Add("errors");
            }
        };
        (random, hands) = (new(seed), new(game.Input, () => game.Step()));
        monkey = new(hands, random) { Shyness = { [Homeward.StartButton] = 0 } };
        GoHome();
        TryOnEverything();
    }

    private enum Ending
    {
        PlayedOut,
        Death,
        Leaving,
    }

    public int Battles { get; private set; }

    public Tally Events { get; } = new();

    public void Browse()
    {
        Edit(account => Patron.Visit(account, random));
        for (int i = 0; i < GesturesPerVisit; i++)
        {
            monkey.Act();
        }

        GoHome();
    }

    /// <summary>Plays the infinity mode and the stages in turn, one a call, and comes back to a settled lobby.</summary>
    /// <remarks>The infinity mode is first because it reads nearly every monster, which are then kept for good.</remarks>
    public void Fight()
    {
        var ending = Endings[Battles % Endings.Length];
        int place = Battles++ % (game.Service.Catalog.Stages.Count + 1);
        Start(place == 0 ? PlayFabManager.InfinityStage : place - 1);

        var player = new ScriptedPlayer(game.Input) { SpendsGems = ending == Ending.PlayedOut };
        double end = Clock.RealTime + (ending == Ending.PlayedOut ? LongRun : ShortRun);
        while (Current?.gameStatus != GameStatus.GameOver && !(ending == Ending.Leaving && Clock.RealTime > end))
        {
            Insist(Clock.RealTime < end + WindowTime, "The run does not end");
            if (Clock.RealTime > end && Current is { IsInPlay: true })
            {
                ingamemanager.Instance.unitmanager.player!.hp = 0f;
            }

            player.Act();
            game.Step();
        }

        var battle = ingamemanager.Instance;
        Events.Add(!battle.HasEnded ? "left" : battle.unitmanager.player!.hp > 0f && battle.wave.isEndGame ? "won" : "lost");
        Events.Add("kills", battle.killmonsters);

        // Every visit begins on the same page and stage, so that their nodes can be compared.
        gamemanager.Instance.gamePlayMode = gamemanager.GamePlayMode.Normal;
        GoHome();
        Edit(account => account.LastStage = 0);
        hands.Wait(SettlingFrames);
    }

    public void Dispose()
    {
        game.Dispose();
        glyphs.Dispose();
    }

    private static void Insist(bool holds, string otherwise)
    {
        if (!holds)
        {
            throw new InvalidOperationException($"{otherwise}: {Homeward.Whereabouts}");
        }
    }

    /// <summary>A figure is kept for good once it has been shown; when the monkey first picks one is chance.</summary>
    private void TryOnEverything()
    {
        var items = game.Service.Catalog.Items.Values;
        var weapons = items.Where(item => game.Service.Catalog.SlotOf(item.id) == EquipmentType.WEAPON)
            .DistinctBy(item => item.SubCategory).Select(item => item.id);
        foreach (int hero in items.Select(item => item.TargetCharacter).Where(id => id > 0))
        {
            foreach (int weapon in weapons)
            {
                Edit(account => Gear.Veteran.Outfit(account, hero, weapon));
            }
        }
    }

    private void Start(int stage)
    {
        Edit(account =>
        {
            account.ClearedStage = Math.Max(account.ClearedStage, stage);
            account.Give(Currency.EN, account.Catalog.Economy.Energy.RunCost);
        });
        gamemanager.Instance.gamePlayMode = stage < 0 ? gamemanager.GamePlayMode.Infinity : gamemanager.GamePlayMode.Normal;
        PlayFabManager.msInstance.GameStart(stage);
    }

    private void GoHome() => Insist(new Homeward(hands).Go(), "The lobby cannot be reached");

    private void Edit(Action<Account> change)
    {
        game.Service.Edit(account =>
        {
            change(account);
            return account;
        });
        game.Refresh();
    }
}
