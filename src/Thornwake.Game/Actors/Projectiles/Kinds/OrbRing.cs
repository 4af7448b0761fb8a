/*
 * Keeps three visuals evenly spaced around the owner, turned by the angle that all slots of
 * EnergyBall share. A launch takes its class's slot, which releases the ball that held it, and
 * borrows the visuals. EnergyBall.UpdateEnergyBall then steps it until its seconds run out, when
 * update calls Release itself.
 */
using SOTable;

namespace Thornwake.Game;

/// <summary>Three orbs around their owner that deal no damage, but roll their skill's status on whom they touch.</summary>
public abstract class OrbRing(float seconds) : EnergyBall
{
    private const int Orbs = 3;
    private const float baseDistance = 0.75f;
    private const float DegreesPerSlot = 60f;

    private readonly Node?[] prefabs = new Node?[Orbs];
    private int slotType;

    public override void init(
        int id, Actor owner, Actor? target, Vector3 position, Vector3 direction, SkillInfo? skill, int currentCount)
    {
        if (!Prepare(id, owner, target, direction, skill, currentCount))
        {
            return;
        }

        (currentLevel, lifeTime, atkRate) = (currentCount, seconds, RateOf(skill, currentCount - 1));
        slotType = TakeSlot();
        for (int i = 0; i < Orbs; i++)
        {
            prefabs[i] = BorrowVisual();
            prefabs[i]?.Position = PlaceOf(i) + Vector3.UnitY * position.Y;
        }
    }

    public override void update(float delta)
    {
        for (int i = 0; i < Orbs; i++)
        {
            var place = PlaceOf(i);
            prefabs[i]?.Position = place;
            // Contact is tested at ground level, though the orb is drawn at pelvis height.
            Units.collisioncirclecheck(place.WithY(0f), radius, onHit);
        }

        Age(delta);
        if (beRelease)
        {
            Release();
        }
    }

    /// <summary>
    /// A spent ball keeps its slot, so TakeSlot or ReleaseAll can release it again. Clearing the
    /// array keeps a visual from being handed back twice.
    /// </summary>
    public override void Release()
    {
        beRelease = true;
        hitlist.Clear();
        foreach (var orb in prefabs)
        {
            EffectPool.Instance.ReleasePrefab(projectileinfo.FileName, orb);
        }

        Array.Clear(prefabs);
        base.Release();
    }

    protected override void Hit(Actor enemy) => RollStatus(enemy, Owner.GetAttack(out _));

    /// <summary>
    /// Slot 0 puts its orbs at 0, 120 and 240 degrees, and slot 1 at 60, 180 and 300, in the gaps.
    /// </summary>
    private Vector3 PlaceOf(int orb) => Owner.PelvisPoint +
        Rotations.Yaw(360f / Orbs * orb + angle + DegreesPerSlot * slotType).Forward() * baseDistance;
}

/// <summary>The orbs that set enemies alight.</summary>
public sealed class FireEnergyBall() : OrbRing(seconds: 10f);

/// <summary>The orbs that poison.</summary>
public sealed class PoisonEnergyBall() : OrbRing(seconds: 5f);
