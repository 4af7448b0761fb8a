using SOTable;

namespace Thornwake.Game;

// The steps that the kinds put their own flights and hits together from.
public partial class projectile
{
    /// <summary>Seconds of camera shake for the kinds that do not take them from their record.</summary>
    protected const float ShortShake = 0.25f;

    // The share of the way toward its aim that a homing shot turns in a frame.
    private const float TurnPerFrame = 0.1f;

    private float refreshTime;

    /// <summary><see cref="Hit"/> for enemies alone, ready to hand to a hit test.</summary>
    protected UnitManager.OnDamage onHit => field ??= HitIfEnemy;

    /// <summary>What the kind does to an enemy that its hit test finds.</summary>
    protected virtual void Hit(Actor enemy)
    {
    }

    /// <summary>Launches without passives or sound, reading the record at the level itself rather than one below.</summary>
    /// <returns>False when the launch is abandoned.</returns>
    protected bool LaunchAtLevel(
        int id, Actor owner, Actor? target, Vector3 at, Vector3 direction, SkillInfo? skill, int level)
    {
        Log.Trace($"init projectile:{id}");
        if (!Prepare(id, owner, target, direction, skill, level))
        {
            return false;
        }

        (currentLevel, accelation) = (Math.Max(level, 1), projectileinfo.Accelation);
        Enter(at);
        FaceVisual();
        return true;
    }

    /// <summary>Launches a projectile of a class with the same owner, skill and direction.</summary>
    protected void Spawn(Type kind, int id, Actor? target, Vector3 at, int level) =>
        Units.GetProjectile(kind).init(id, Owner, target, at, direction, skillInfo, level);

    /// <summary>Notes an actor as struck; false if it was already.</summary>
    protected bool IsFirstHitOn(Actor a)
    {
        if (hitlist.Contains(a))
        {
            return false;
        }

        hitlist.Add(a);
        return true;
    }

    /// <summary>Forgets whom it has struck, every so many seconds.</summary>
    protected void RefreshHits(float delta, float interval)
    {
        refreshTime += delta;
        if (refreshTime >= interval)
        {
            refreshTime = 0f;
            hitlist.Clear();
        }
    }

    /// <summary>Deals a share of the owner's attack, whatever the skill's factor and the victim's defence.</summary>
    protected float DealPlainDamage(Actor a, float share = 1f, float stun = 0f)
    {
        float damage = Owner.GetAttack(out bool isCritical) * share;
        a.OnDamage(Owner, isCritical, stun, damage);
        return damage;
    }

    /// <summary>Plain damage with the status roll, the tint and the record's flash.</summary>
    protected void PlainHit(Actor a)
    {
        RollStatus(a, DealPlainDamage(a));
        a.AddHitTint();
        Effects.ShowOn(projectileinfo.HitEffect, a);
    }

    /// <summary>Moves along its direction, through any wall.</summary>
    protected void Advance(float distance) => position += direction * distance;

    /// <summary>Turns a share of the way toward a side.</summary>
    protected void Veer(Vector3 side, float share)
    {
        direction = Vectors.Lerp(direction, side.Unit(), share).Unit();
        FaceVisual();
    }

    /// <summary>One frame's turn toward a point.</summary>
    protected void SteerToward(Vector3 point) => direction =
        Quaternion.Lerp(Rotations.Look(direction), Rotations.Look((point - position).Unit()), TurnPerFrame).Forward();

    /// <summary>Ends it once it has outlived its time, and otherwise ages it.</summary>
    /// <param name="visualDelay">Seconds that the visual stays after the end.</param>
    protected void AgeOrVanish(float delta, float visualDelay = 0f)
    {
        if (time > lifeTime)
        {
            beRelease = true;
            ReturnVisual(visualDelay);
        }

        time += delta;
    }

    /// <summary>Ages it, and ends it when that uses up its time.</summary>
    protected void Age(float delta)
    {
        time += delta;
        beRelease |= time >= lifeTime;
    }

    private void HitIfEnemy(Actor a)
    {
        if (!IsAlly(a))
        {
            Hit(a);
        }
    }
}
