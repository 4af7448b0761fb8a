namespace Thornwake.Game;

public partial class Actor
{
    private const int HitVibrationMilliseconds = 250;
    private const int ScratchAmplitude = 50;
    private const int HitAmplitude = 150;
    private const int CriticalAmplitude = 255;

    /// <summary>The number that shows its latest damage, which the next hits may add to.</summary>
    internal damagehud? latestNumber;

    /// <summary>Hits do nothing at all to it for now.</summary>
    public virtual bool IsInvulnerable => false;

    /// <summary>Takes a hit.</summary>
    /// <param name="stun">Seconds that the HitStop step of the "damage" action freezes the actor for.</param>
    public virtual void OnDamage(Actor? attacker, bool isCritical, float stun, float damage)
    {
        if (IsInvulnerable)
        {
            return;
        }

        int amplitude = damage == 1f ? ScratchAmplitude : isCritical ? CriticalAmplitude : HitAmplitude;
        Vibration.Pulse(amplitude, HitVibrationMilliseconds);
        if (attacker?.enemyType == SOTable.CharacterInfo.eType.BOSS)
        {
            damage -= bossDefDamageRate * damage;
        }

        (attackmoving, moving) = (0f, 0f);
        if (hp <= 0f)
        {
            return;
        }

        (hitStopTime, curAttacker) = (stun, attacker);
        if (attacker is not null && running.Count == 0)
        {
            LookAt(attacker.position);
        }

        if (!isAction(ActionNames.Dead))
        {
            setAction(ActionNames.Damage);
        }

        hp -= damage;
    }

    /// <summary>Takes the tick of a status effect.</summary>
    public void OnDamage(float damage)
    {
        hp -= damageRate * damage;
        damagehud.Show(damagehud.Templates.Enemy, this, damage, isCritical: false, PelvisPoint, Vector3.UnitY * 0.5f);
    }

    /// <summary>Flinches toward an attacker and turns on it.</summary>
    public void OnHit(Actor attacker)
    {
        if (hp > 0f)
        {
            LookAt(attacker.position);
            curTarget = attacker;
            KeepAction(ActionNames.Hit);
        }
    }

    /// <summary>Whether two circles touch with the second in the front half, or within an arc in degrees.</summary>
    public static bool checkarctocircle(
        Vector3 forward, Vector3 pos, float angle, float radiusa, Vector3 posb, float radiusb) =>
        Vector3.Distance(pos, posb) <= radiusa + radiusb &&
        Vectors.Angle(forward, posb - pos) <= MathF.Max(90f, angle * 0.5f);
}
