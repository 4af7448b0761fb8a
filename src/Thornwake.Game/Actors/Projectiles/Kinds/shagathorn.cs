/*
 * Each thorn stays where it grew, strikes an enemy at most once, and after a quarter of a second
 * spawns one successor a radius further along its direction. The count travels through the last
 * argument of init, so a row begun at 1 ends with thorn 4.
 */
using SOTable;

namespace Thornwake.Game;

/// <summary>One thorn of a row: it pushes away whom it strikes, and grows the next, one level higher.</summary>
public sealed class shagathorn : projectile
{
    private const int LastLevel = 4;

    // Seconds.
    private const float GrowthDelay = 0.25f;
    private const float Lingering = 1f;

    private int thornCount;
    private bool next;

    // World units, in this frame.
    private float push;

    public override void init(
        int id, Actor owner, Actor? target, Vector3 position, Vector3 direction, SkillInfo? skill, int currentCount)
    {
        LaunchAtLevel(id, owner, target, position.WithY(0f), direction, skill, currentCount);
        (thornCount, next) = (currentCount, true);
    }

    public override void update(float delta)
    {
        // Set before the hit test, because Hit reads it.
        push = speed * delta;
        Units.collisioncheckshpereall(position, radius, onHit);
        if (next && time > GrowthDelay && thornCount < LastLevel)
        {
            // The time condition stays true from now on, so this flag alone limits the thorn to
            // one successor.
            next = false;
            Spawn(GetType(), id, target, position + direction * radius, thornCount + 1);
        }

        AgeOrVanish(delta, Lingering);
    }

    protected override void Hit(Actor enemy)
    {
        if (IsFirstHitOn(enemy))
        {
            enemy.Shove((enemy.position - position).WithY(0f).Unit() * push);
            DealPlainDamage(enemy);
            enemy.AddHitTint();
        }
    }
}
