using SOTable;

namespace Thornwake.Game;

/// <summary>The base of the orbs that circle their owner outside the grid, one set of each class at a time.</summary>
public class EnergyBall : projectile
{
    private const float DegreesPerSecond = 160f;

    [PerRun] private static readonly List<EnergyBall> energyBalls = [];

    /// <summary>How far the orbs have turned, in degrees.</summary>
    [field: PerRun]
    public static float angle { get; private set; }

    /// <summary>The slot of a class's ball, or else the first empty one; -1 when both hold others.</summary>
    public static int getSlot(Type type)
    {
        const int Slots = 2;
        int own = energyBalls.FindIndex(ball => ball.GetType() == type);
        return own >= 0 || energyBalls.Count == Slots ? own : energyBalls.Count;
    }

    /// <summary>Steps the balls in the slots, and turns them on.</summary>
    public static void UpdateEnergyBall(float delta)
    {
        foreach (var ball in energyBalls)
        {
            if (!ball.beRelease && delta > 0f)
            {
                ball.update(delta);
            }
        }

        angle += DegreesPerSecond * delta;
        angle = angle >= 360f ? 0f : angle;
    }

    /// <summary>By itself it has no orbs, and launches nothing.</summary>
    public override void init(
        int id, Actor owner, Actor? target, Vector3 position, Vector3 direction, SkillInfo? skill, int currentCount) =>
        (skillInfo, beRelease) = (skill, true);

    /// <summary>Empties the slots at the end of a battle.</summary>
    internal static void ReleaseAll()
    {
        energyBalls.ForEach(static ball => ball.Release());
        energyBalls.Clear();
        angle = 0f;
    }

    /// <summary>Takes its class's slot from the ball that held it.</summary>
    protected int TakeSlot()
    {
        int slot = getSlot(GetType());
        if (slot == energyBalls.Count)
        {
            energyBalls.Add(this);
        }
        else
        {
            energyBalls[slot].Release();
            energyBalls[slot] = this;
        }

        return slot;
    }
}
