/*
 * Offers a chest now and then at a grid cell outside the view's left or right edge. processChest
 * gathers time in regenChestTime, picks the cell once a wait is over, and leaves the last roll to
 * insertChest. Both rolls must succeed, so a wait yields a chest at most one time in ten (0.5 ×
 * 0.2).
 */
using static Thornwake.Game.CameraParent;

namespace Thornwake.Game;

// The chests that turn up beside the view, whatever the script says.
public sealed partial class WaveGenerator
{
    private const float ShortestChestWait = 10f;
    private const float LongestChestWait = 20f;
    private const float ChestAttemptChance = 0.5f;
    private const float ChestChance = 0.2f;
    private const float ChestCell = 0.5f;

    // Cells that are looked at beyond the view.
    private const int ChestMargin = 2;

    private float regenChestTime;

    private static void insertChest(Vector3 position, int x, int y)
    {
        if (Rng.Value < ChestChance)
        {
            Battle.unitmanager.InsertChest(position, x, y);
        }
    }

    private void processChest(float delta)
    {
        regenChestTime += delta;
        // The limit is drawn anew at each call: none passes before 10 s, and by 20 s one surely
        // does.
        if (regenChestTime < Rng.Range(ShortestChestWait, LongestChestWait))
        {
            return;
        }

        regenChestTime = 0f;
        if (Rng.Value >= ChestAttemptChance)
        {
            return;
        }

        for (int y = Cell(Corners[NearRight].Z) - ChestMargin; y <= Cell(Corners[FarLeft].Z) + ChestMargin; y++)
        {
            for (int x = Cell(Corners[FarLeft].X) - ChestMargin; x <= Cell(Corners[FarRight].X) + ChestMargin; x++)
            {
                var centre = new Vector3(x + 0.5f, 0f, y + 0.5f) * ChestCell;
                if (IsBeyond(CameraSide.RIGHT, centre) || IsBeyond(CameraSide.LEFT, centre))
                {
                    // The first cell that fits ends the scan, even if insertChest then rolls no
                    // chest.
                    insertChest(centre, x, y);
                    return;
                }
            }
        }

        // Rounds down, also below zero: -0.3 / 0.5 = -0.6 gives cell -1, whose centre is -0.25.
        static int Cell(float coordinate) => Maths.FloorToInt(coordinate / ChestCell);
    }
}
