/*
 * Plays one stage twice in an unpaced window and writes a picture at each stop. The first run goes
 * through the title, the lobby, the last wave's crowd, the stage's edges if asked for, and the
 * reels; the second goes from the lobby to the first boss. Each stop brings the game to the wanted
 * state by stepping it, and the local Shoot then writes the file and counts it for the final
 * report.
 */
using System.CommandLine;

namespace Thornwake.Bench;

/// <summary>Takes pictures of the real window: the title, the lobby, and a stage's crowd, reels and first boss.</summary>
internal sealed class ShotsCommand : BenchCommand
{
    private const int SettleFrames = 120;
    private const int CrowdFrames = 300;
    private const int FightFrames = 300;
    private const float ClearTint = 0.05f;

    private readonly Option<int> stage;
    private readonly Option<int> monsters = new("--monsters")
    {
        Description = "How many monsters to keep on screen in the crowd; without it, as many as the wave brings",
    };

    private readonly Option<string> folder = new("--folder")
    {
        Description = "Where to write the pictures",
        DefaultValueFactory = _ => "docs/screenshots",
    };

    private readonly Option<bool> edges = new("--edges") { Description = "Also stands the hero at the stage's top and bottom" };
    private readonly Option<int> map = SmallMap.NewOption();

    private int written;

    public ShotsCommand()
        : base("shots", "Plays a stage in a window and writes pictures of what a player sees along the way")
    {
        stage = AddCount("--stage", "Which stage to play", 1);
        Options.Add(monsters);
        Options.Add(folder);
        Options.Add(edges);
        Options.Add(map);
    }

    private static ingamemanager Battle => ingamemanager.Instance;

    protected override void Run(ParseResult arguments)
    {
        int stageId = arguments.GetValue(stage) - 1;
        var output = Directory.CreateDirectory(arguments.GetValue(folder)!).FullName;
        using var game = new WindowedGame(isPaced: false) { IsInLockstep = true };
        void Shoot(string name)
        {
            game.Shoot(Path.Combine(output, name + ".png"));
            written++;
        }

        game.AwaitTitle();
        Settle(game);
        Shoot("title");
        game.EnterLobby();
        game.Unlock(stageId);
        Settle(game);
        Shoot("lobby");

        SmallMap.Replace(game, stageId, arguments, map);
        game.EnterBattle(stageId);
        // Zero when the option is left out, which selects the wave's own crowd below.
        int kept = arguments.GetValue(monsters);
        // Constructing this already plays the stage to the last second of its last wave and locks
        // the wave there.
        var wave = new LateWave(game, stageId, kept);
        for (int i = 0; i < CrowdFrames; i++)
        {
            if (kept > 0)
            {
                wave.Prepare();
                wave.Step();
            }
            else
            {
                // No reels open in front of the crowd.
                Battle.playerInfo.tempexp = 0;
                game.Steer();
                game.Step();
            }
        }

        Report("crowd_monsters", Horde.OnScreen());
        Shoot("crowd");
        // Edges are placed from the world's height, so a world with none is skipped.
        if (arguments.GetValue(edges) && Battle.world.height > 0f)
        {
            StandAtEdge(game, "top", 1f, Shoot);
            StandAtEdge(game, "bottom", -1f, Shoot);
        }

        // This fills the experience until the reels open, so it follows the steps above that hold
        // experience at zero.
        wave.OpenReels();
        Settle(game);
        Shoot("reels");

        // A run of its own, so that the fight shows what a player's would rather than the held crowd's leftovers.
        game.EnterLobby();
        game.EnterBattle(stageId);
        FightFirstBoss(game);
        Shoot("boss");
        Report("pictures_written", written);
    }

    private static void Settle(WindowedGame game)
    {
        for (int i = 0; i < SettleFrames; i++)
        {
            game.Step();
        }
    }

    // The hero stands still there, so that the camera comes to rest on it.
    private static void StandAtEdge(WindowedGame game, string name, float side, Action<string> shoot)
    {
        var hero = Battle.unitmanager.player!;
        for (int i = 0; i < SettleFrames; i++)
        {
            // Set anew before each step, so that nothing moves the hero away for long. The radius
            // keeps the whole body inside: a height of 40 and a radius of 0.5 put him at 19.5 for
            // the top and -19.5 for the bottom.
            hero.position = new Vector3(0f, hero.position.Y, side * (Battle.world.height / 2f - hero.radius));
            (hero.hp, Battle.playerInfo.tempexp) = (hero.maxhp, 0);
            game.Step();
        }

        shoot(name);
    }

    // Unseen up to the first boss's entrance, then seen through some moments of the fight.
    private static void FightFirstBoss(WindowedGame game)
    {
        // The boss comes from the wave script, so the wave must be free to run on.
        Battle.wave.isLock = false;
        game.IsShown = false;
        // Goes on both while there is no living boss and while the boss is still disabled.
        while (Boss() is not { isDisable: false })
        {
            game.Steer();
            game.Step();
        }

        game.IsShown = true;
        float flash = 0f;
        for (int i = 0; i < FightFrames; i++)
        {
            game.Steer();
            game.Step();
            // A frame without a living boss adds nothing but still counts in the mean: an alpha of
            // 0.5 in 60 of the 300 frames reports 0.1.
            flash += Boss()?.Tint.A ?? 0f;
        }

        // The share of health left, or zero if the boss fell, since Boss finds only living ones.
        Report("boss_hp", Boss() is { } boss ? boss.hp / boss.maxhp : 0f);
        Report("boss_flash", flash / FightFrames);

        // The picture waits for a moment between hits, when the boss shows its own colours.
        for (int i = 0; i < FightFrames && Boss() is { Tint.A: > ClearTint }; i++)
        {
            game.Steer();
            game.Step();
        }
    }

    private static Actor? Boss() => Battle.unitmanager.AllActors()
        .FirstOrDefault(actor => actor is { type: SOTable.CharacterInfo.eType.BOSS, hp: > 0f });
}
