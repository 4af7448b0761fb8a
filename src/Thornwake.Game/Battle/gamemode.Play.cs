/*
 * Steps the battle while play runs: clock, experience, units, then the wave script. Experience
 * waits in tempexp until ProcessExperience pours it into the gauge, and a full gauge leads to
 * LevelUp, which changes gameStatus in mid-step. The rest of gameProcess still finishes that
 * frame.
 */
namespace Thornwake.Game;

public sealed partial class gamemode
{
    private const float DaysPerSecond = 0.001f;
    private const int InfinityTopLevel = 20;

    /// <summary>Seconds of play, without boss fights.</summary>
    public float time { get; private set; }

    /// <summary>How full the experience gauge is shown; it trails what has been gained.</summary>
    public float ShownExpRate { get; private set; }

    private static void ShowLevel() => Battle.ingameui.SetLevel(Battle.playerInfo.level, IsInfinity ? InfinityTopLevel : 0);

    private void gameProcess(float delta)
    {
        gamemanager.Instance.uiroot.SetShown(MainScene.Parts.Dimmer, false);
        Battle.ingameui.SetTime(time);
        AdvanceClock(delta);
        ProcessExperience(Battle.playerInfo, delta);
        Battle.ingameui.RefreshCoin(Battle.playerInfo.coin);
        Battle.ingameui.SetExp(Battle.playerInfo.GetExpRate(), ShownExpRate);
        Battle.inputcontrol.preprocess();
        Battle.Process(delta);
        Battle.inputcontrol.postprocess();
        Battle.wave.Process(delta);
        Battle.ingameui.Process(delta);
    }

    /// <summary>
    /// A boss fight holds both clocks. The day goes from 0 to 1 in 1000 seconds, then restarts at
    /// 0.
    /// </summary>
    private void AdvanceClock(float delta)
    {
        if (Battle.wave.isLock)
        {
            return;
        }

        time += delta;
        float day = Battle.environment.time + delta * DaysPerSecond;
        Battle.environment.time = day >= 1f ? 0f : day;
    }

    /// <summary>Pours what was picked up into the gauge, a whole bar in a second; a full gauge is a level.</summary>
    private void ProcessExperience(IngamePlayerInfo run, float delta)
    {
        ShownExpRate = run.GetExpRate();
        // A negative animatTime means that no pour is running.
        if (run.animatTime >= 0f)
        {
            run.animatTime += delta;
            float gained = run.GetExpRate() - run.GetFromExpRate();
            // Time is divided by the gain, so a smaller gain fills sooner. From 0.2 to 0.6, 0.2
            // seconds give a progress of 0.5, shown as 0.2 + 0.4 * 0.25 = 0.3.
            float progress = run.animatTime / gained;
            ShownExpRate = progress >= 1f ? run.GetExpRate() : run.GetFromExpRate() + gained * progress * progress;
        }
        else if (run.tempexp > 0)
        {
            (run.fromExp, run.animatTime) = (run.exp, 0f);
            run.tempexp = run.addExp(run.tempexp);
        }

        // ShownExpRate was read before addExp, so a pour that has just raised the rate is not
        // ended here.
        if (ShownExpRate >= run.GetExpRate())
        {
            run.animatTime = -1f;
            if (run.GetExpRate() >= 1f)
            {
                LevelUp(run);
            }
        }
    }

    private void LevelUp(IngamePlayerInfo run)
    {
        run.setLevel(run.level + 1);
        run.fromExp = 0;
        InifinityQuest.insertLevel(run.level);
        InifinityQuest.insertLevelUp();
        ShowLevel();
        Battle.ingameui.InitSelectAblityUI();
        // The setter swaps the frame step at once, so this comes after the level and the window
        // are ready.
        gameStatus = GameStatus.SelectAblity;
    }
}
