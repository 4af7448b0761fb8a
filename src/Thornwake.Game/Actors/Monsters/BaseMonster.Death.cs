/*
 * Takes a dead monster out of the battle in two stages. Ondead applies the immediate results: the
 * kill count, then either the cleared game or the loot. ProcessDying, which processAction asks
 * before any flinch or chase, holds the body still until the Dead action ends, then lifts the wave
 * lock and releases it.
 */
namespace Thornwake.Game;

public partial class BaseMonster
{
    private const int MostCrystals = 3;

    // Out of a lottery's cells: how often a death gets to draw from the equipment lottery.
    private const int EquipmentChance = 5;

    public override void Ondead()
    {
        Battle.killmonsters++;
        setDefaultDirection(FacingState.Dying);
        base.Ondead();
        if (hasEndSequence)
        {
            Battle.ingameui.PlayUIAnimation(ingameui.Clips.BossHpOutro);
            if (Battle.wave.isEndGame)
            {
                // Returning here means that the boss that ends the game leaves no loot.
                Battle.SetGameClear();
                return;
            }
        }

        DropLoot(Battle.playerInfo);
        if (hasEndSequence)
        {
            // Must follow DropLoot, so that this death's own drops already exist when the magnet
            // is used.
            Battle.UseMagnet();
            _ = new Meat(position);
        }
    }

    /// <summary>Plays the death out, and then leaves the battle; false while it lives.</summary>
    protected bool ProcessDying()
    {
        if (hp > 0f)
        {
            return false;
        }

        moving = 0f;
        if (IsEndMetaAction(ActionNames.Dead))
        {
            EndBossFight();
            Release();
        }

        return true;
    }

    private void EndBossFight()
    {
        // Clearing isLock makes this happen once per lock: a second boss that finishes dying later
        // finds it false and skips the clip.
        if (hasEndSequence && Battle.wave.isLock)
        {
            Battle.wave.isLock = false;
            CameraParent.Instance.anim.Play(CameraParent.Clips.BossDead);
            Units.ReleaseFence();
        }
    }

    private void DropLoot(IngamePlayerInfo run)
    {
        if (type == SOTable.CharacterInfo.eType.ELITEBOSS)
        {
            _ = new treasuerchest(position.WithY(0f));
        }

        if (gamemanager.Instance.gamePlayMode == gamemanager.GamePlayMode.Normal && run.GetGold() > 0)
        {
            coin.Drop(position);
        }

        if (run.GetMeat() > 0)
        {
            _ = new Meat(position);
        }

        if (run.GetBomb() > 0)
        {
            _ = new bomb(position);
        }

        if (run.GetMagnet() > 0)
        {
            _ = new magnet(position);
        }

        // Level 1 gives Range(1, 2), and level 3 or higher stays at Range(1, 4); each crystal
        // makes its own GetCrystal draw.
        for (int left = Rng.Range(1, Math.Min(level, MostCrystals) + 1); left > 0; left--)
        {
            crystal.Drop(position, run.GetCrystal());
        }

        // The item is drawn only once the chance succeeds, and an ID of 0 or less drops nothing.
        if (Rng.Range(0, Lottery.Size) < EquipmentChance && Battle.GetIngameItem() is > 0 and var itemID)
        {
            _ = new IngameItems(position, itemID);
        }
    }
}
