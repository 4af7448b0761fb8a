namespace Thornwake.Bench;

/// <summary>A stage played as far as the end of its last wave and held there, with that wave's fallen replaced.</summary>
internal sealed class LateWave
{
    private const int LeastSkills = 6;

    // So many more than were asked for, because some fall or leave the view within each frame.
    private const int Spares = 40;

    private readonly WindowedGame game;
    private readonly Wave last;
    private readonly int monsters;
    private int missing;

    public LateWave(WindowedGame game, int stage, int monsters)
    {
        (this.game, this.monsters) = (game, monsters);
        last = WaveScript.Load(datamanager.stageTable.GetStageInfo(stage)!.WaveFileName)
            .Where(line => line.type == Wave.Type.NORMAL).MaxBy(line => (line.endTime, line.startTime))!;

        game.IsShown = false;
        while (gamemode.Current!.time < last.endTime - 1f || !gamemode.Current.IsInPlay)
        {
            game.Steer();
            game.Step();
        }

        (game.IsShown, Battle.wave.isLock) = (true, true);
        foreach (var ablity in datamanager.ablityTable.Items.Where(ablity => ablity.type == SOTable.AblityInfo.eType.SKILL))
        {
            if (Skills < LeastSkills && ingameui.isVisibleAblity(ablity.id))
            {
                ingameui.InsertInventory(ablity.id);
            }
        }
    }

    /// <summary>The hero's, the weapon included.</summary>
    public static int Skills => Battle.unitmanager.player!.equipSkills.Count;

    private static ingamemanager Battle => ingamemanager.Instance;

    /// <summary>Steers, counts the gaps, and keeps the reels and the bombs from ending the crowd; no part of a real frame.</summary>
    public void Prepare()
    {
        (Battle.playerInfo.tempexp, Battle.items[(int)IngameItem.BOMB]) = (0, 0);
        game.Steer();
        missing = monsters + Spares - Horde.OnScreen();
    }

    /// <summary>One frame, with the births that fill the gaps.</summary>
    public void Step()
    {
        for (; missing > 0; missing--)
        {
            Horde.Spawn(Rng.Pick(last.enemyIds), last.levelRange[1]);
        }

        game.Step();
    }

    public void OpenReels()
    {
        while (Battle.getGameStatus() != gamemode.GameStatus.SelectAblity)
        {
            Battle.playerInfo.tempexp = Battle.playerInfo.maxexp;
            game.Step();
        }
    }
}
