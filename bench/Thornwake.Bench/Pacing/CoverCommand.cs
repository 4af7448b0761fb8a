using System.CommandLine;

namespace Thornwake.Bench;

/// <summary>Takes pictures of the real window with the hero where something stands over it: a tree, a fence, a crowd, the
/// stick, a flood of numbers and a boss's landing.</summary>
internal sealed class CoverCommand : BenchCommand
{
    private const int SettleFrames = 120;
    private const int FloodFrames = 300;
    private const int FloodMonsters = 300;
    private const float TreeSeconds = 36f;

    // Stage one's late flood, when the numbers over the crowd are most.
    private const float FloodSeconds = 335f;

    // Frames after a boss comes in, when its blast covers the screen; and frames that the stick is held.
    private const int LandingFrames = 12;
    private const int HeldFrames = 40;

    // Viewport pixels that the stick is pulled from where the drag starts.
    private static readonly Vector2 StickPull = new(24f, -16f);

    // Far enough behind a foot point that the crown or the post, and not the foot, is in front of the hero.
    private const float BehindTree = 0.6f;
    private const float BehindFence = 0.12f;

    private readonly Option<string> folder = new("--folder")
    {
        Description = "Where to write the pictures",
        DefaultValueFactory = _ => "artifacts/screenshots",
    };

    private readonly Option<bool> korean = new("--korean") { Description = "Shows the game in Korean" };

    public CoverCommand()
        : base("cover", "Plays stages in a window and writes pictures of the hero behind a tree, a fence and a crowd")
    {
        Options.Add(folder);
        Options.Add(korean);
    }

    private static ingamemanager Battle => ingamemanager.Instance;

    private static Actor Hero => Battle.unitmanager.player!;

    protected override void Run(ParseResult arguments)
    {
        var output = Directory.CreateDirectory(arguments.GetValue(folder)!).FullName;
        bool isKorean = arguments.GetValue(korean);
        using var game = new WindowedGame(isPaced: false);
        void Shoot(string name) => game.Shoot(Path.Combine(output, $"{name}{(isKorean ? "-ko" : "")}.png"));

        game.AwaitTitle();
        gamemanager.Instance.localSettings.language = isKorean ? SystemLanguage.Korean : SystemLanguage.English;
        game.EnterLobby();
        game.Unlock(0);

        game.EnterBattle(0);
        PlayUnseen(game, () => gamemode.Current!.time >= TreeSeconds);
        Hold(game, () => NearestTree() + Vector3.UnitZ * BehindTree);
        Shoot("cover-tree");

        Battle.wave.isLock = false;
        PlayUnseen(game, () => Boss() is not null);
        for (int i = 0; i < LandingFrames; i++)
        {
            game.Step();
        }

        Shoot("cover-landing");
        PlayUnseen(game, () => Boss() is { isDisable: false });
        Hold(game, () => LowerFence() + Vector3.UnitZ * BehindFence);
        Shoot("cover-fence");

        game.EnterLobby();
        gamemanager.Instance.gamePlayMode = gamemanager.GamePlayMode.Infinity;
        game.EnterBattle(PlayFabManager.InfinityStage);
        PlayUnseen(game, () => Boss() is { isDisable: false });
        Hold(game, () => LowerFence() + Vector3.UnitZ * BehindFence);
        Shoot("cover-infinity");
        HoldStickOverHero(game);
        Shoot("cover-stick");
        game.Input.Send(new(InputKind.PointerUp, HeroOnScreen.Box.Center + StickPull));

        game.EnterLobby();
        gamemanager.Instance.gamePlayMode = gamemanager.GamePlayMode.Normal;
        game.EnterBattle(0);
        var wave = new LateWave(game, 0, FloodMonsters);
        for (int i = 0; i < FloodFrames; i++)
        {
            wave.Prepare();
            wave.Step();
        }

        Shoot("cover-flood");

        game.EnterLobby();
        game.EnterBattle(0);
        PlayUnseen(game, () => gamemode.Current!.time >= FloodSeconds);
        Shoot("cover-numbers");
        Battle.ingameui.UseBomb();
        for (int i = 0; i < LandingFrames; i++)
        {
            game.Steer();
            game.Step();
        }

        Shoot("cover-bomb");
    }

    // A drag that starts on the hero, as where the camera stops following him in an arena.
    private static void HoldStickOverHero(WindowedGame game)
    {
        var start = HeroOnScreen.Box.Center;
        game.Input.Send(new(InputKind.PointerUp, start));
        game.Step();
        game.Input.Send(new(InputKind.PointerDown, start));
        for (int i = 1; i <= HeldFrames; i++)
        {
            game.Input.Send(new(InputKind.PointerMove, start + StickPull * MathF.Min(1f, i / 10f)));
            (Hero.hp, Battle.playerInfo.tempexp) = (Hero.maxhp, 0);
            game.Step();
        }
    }

    private static void PlayUnseen(WindowedGame game, Func<bool> until)
    {
        game.IsShown = false;
        while (!until())
        {
            // No reels open on the way.
            Battle.playerInfo.tempexp = 0;
            game.Steer();
            game.Step();
        }

        game.IsShown = true;
    }

    // The hero stands still there, so that the camera comes to rest on it.
    private static void Hold(WindowedGame game, Func<Vector3> place)
    {
        for (int i = 0; i < SettleFrames; i++)
        {
            Hero.position = place().WithY(Hero.position.Y);
            (Hero.hp, Battle.playerInfo.tempexp) = (Hero.maxhp, 0);
            game.Step();
        }
    }

    // Of the copies of the map around the hero, the foot point of the tree nearest to it.
    private static Vector3 NearestTree()
    {
        var world = Battle.world;
        var map = world.baseWorld;
        var hero = Hero.position;
        var best = hero;
        foreach (var placement in map.mapobject)
        {
            if (world.objectSpr.TryGetValue(placement.objIndex, out var kind) && kind.fileheader.Contains("oak"))
            {
                var place = map.putposition + TileGrid.HalfCenter(placement.pos);
                place += new Vector3(
                    MathF.Round((hero.X - place.X) / map.Size.X) * map.Size.X, 0f,
                    MathF.Round((hero.Z - place.Z) / map.Size.Y) * map.Size.Y);
                best = best == hero || Vector3.Distance(place, hero) < Vector3.Distance(best, hero) ? place : best;
            }
        }

        return best;
    }

    // The middle post of the fence's nearest row.
    private static Vector3 LowerFence()
    {
        var posts = Battle.unitmanager.AllIngameObjects().OfType<Fence>().ToList();
        int row = posts.Min(post => post.y);
        return posts.Where(post => post.y == row).OrderBy(post => Math.Abs(post.x)).First().position;
    }

    private static Actor? Boss() => Battle.unitmanager.AllActors()
        .FirstOrDefault(actor => actor is { type: SOTable.CharacterInfo.eType.BOSS, hp: > 0f });
}
