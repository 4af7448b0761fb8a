/*
 * Drives one battle frame by frame and records how it went. Play calls Start, which waits until
 * the game is in play, then alternates the scripted player's action with a game step, and has
 * Watch add up times and crowds. The totals that the game keeps itself are read once, after the
 * loop. An instance holds the counters of a single run, so it is good for one call of Play.
 */
using static Thornwake.Game.gamemode;

namespace Thornwake.Bench;

/// <summary>One run by the scripted player, from the request that starts it until the service has paid for it.</summary>
internal sealed class WatchedRun(UnseenGame game, Trial trial)
{
    private const int FramesPerCount = 15;

    // A run that is still going by then is given up as lost.
    private const float LongestSeconds = 1200f;

    private readonly Outcome outcome = new() { Stage = trial.Stage!.Value };
    private float bossSeconds;
    private int frame;

    private static ingamemanager Battle => ingamemanager.Instance;

    private static Actor Hero => Battle.unitmanager.player!;

    // The infinity mode raises its level as each script runs out.
    private bool HasRunOutOfScript => trial.Script is not null && Battle.wave.level > 0;

    public Outcome Play()
    {
        Start();
        var player = new ScriptedPlayer(game.Input) { Moves = trial.Moves };
        while (!Battle.HasEnded && !HasRunOutOfScript)
        {
            player.Act();
            game.Step();
            // Frames in which the battle is stopped still pass, but add nothing to the times.
            if (Battle.getGameStatus() == GameStatus.Playing)
            {
                Watch();
            }
        }

        outcome.Won = Battle.getGameStatus() == GameStatus.StageClear || HasRunOutOfScript;
        outcome.LevelUps = Battle.playerInfo.level - 1;
        outcome.Kills = Battle.killmonsters;
        if (outcome.Won)
        {
            // Watch doesn't record a fight once the wave is at its end, so the last boss is added
            // here; after a loss its time is dropped, as it was not beaten.
            outcome.BossSeconds.Add(bossSeconds);
        }

        return outcome;
    }

    private void Start()
    {
        game.Refresh();
        gamemanager.Instance.gamePlayMode =
            outcome.Stage < 0 ? gamemanager.GamePlayMode.Infinity : gamemanager.GamePlayMode.Normal;
        PlayFabManager.msInstance.GameStart(outcome.Stage);
        game.StepUntil(() => Current?.gameStatus == GameStatus.Playing);
        // Inserts the skill again and again until the game no longer offers it.
        while (trial.Mastered is { } skill && ingameui.isVisibleAblity(skill))
        {
            ingameui.InsertInventory(skill);
        }
    }

    private void Watch()
    {
        outcome.Seconds += (float)UnseenGame.FrameTime;
        if (Battle.playerInfo.level == 1)
        {
            // Overwritten on each frame at level 1, so it stops at the last one before the
            // level-up; a run without any keeps its full length.
            outcome.FirstLevelUpSeconds = outcome.Seconds;
        }

        if (Battle.wave.isLock)
        {
            bossSeconds += (float)UnseenGame.FrameTime;
            // Set at the first boss and then kept, so abilities gained later don't count.
            outcome.Abilities ??= [.. Hero.equipSkills.Where(skill => !skill.info.isUpgrade).Select(skill => skill.id)];
        }
        else if (bossSeconds > 0f && !Battle.wave.isEndGame)
        {
            outcome.BossSeconds.Add(bossSeconds);
            bossSeconds = 0f;
        }

        if (frame++ % FramesPerCount == 0)
        {
            outcome.MostOnScreen = Math.Max(outcome.MostOnScreen, Horde.OnScreen());
        }

        if (outcome.Seconds > LongestSeconds)
        {
            // Lets the game end the battle through the hero's death, so that Play's loop finishes
            // in the usual way.
            Hero.hp = 0f;
        }
    }
}
