namespace Thornwake.Game;

public partial class projectile
{
    private const float KnockbackTime = 0.2f;
    private const float ShakeStrength = 0.08f;

    /// <summary><see cref="Crashed"/>, ready to hand to a hit test.</summary>
    protected UnitManager.OnDamage onCrashed { get; }

    /// <summary>The standard hit.</summary>
    public void Crashed(Actor a)
    {
        if (!IsAlly(a) && IsFirstHitOn(a))
        {
            RollStatus(a, StandardBlow(a, projectileinfo.HitEffect, projectileinfo.CameraShakeRange));
            ContinueOrEnd(a);
        }
    }

    /// <summary>The standard hit's flash, damage, tint and knockback, and its shake on a critical hit.</summary>
    protected float StandardBlow(Actor a, string flash, float shakeTime)
    {
        Effects.ShowOn(flash, a);
        float damage = RollStandardDamage(a, out bool isCritical);
        a.OnDamage(Owner, isCritical, stunDuration, damage);
        a.AddHitTint();
        KnockBack(a);
        if (isCritical && shakeTime > 0f)
        {
            ShakeCamera(shakeTime);
        }

        return damage;
    }

    protected bool IsAlly(Actor a) => a.team == Owner.team;

    /// <summary>The owner's attack times the skill's factor, with the boss bonus and the victim's defence.</summary>
    private float RollStandardDamage(Actor a, out bool isCritical)
    {
        float attack = Owner.GetAttack(out isCritical) * atkRate;
        if (a.enemyType == SOTable.CharacterInfo.eType.BOSS)
        {
            attack += attack * Owner.bossAtkDamageRate;
        }

        return MathF.Max(attack - attack * a.projectileDamageDecRate, 0f);
    }

    /// <summary>Rolls for the skill's status effect, whose ticks scale with the skill's factor once more.</summary>
    protected void RollStatus(Actor a, float damage) => a.OnAbnormalGenerate(skillInfo, currentLevel, damage * atkRate);

    /// <summary>Shoves an actor along the flight, after the hit stop that the owner's passives give.</summary>
    protected void KnockBack(Actor a, float duration = KnockbackTime)
    {
        a.AddKnockback(
            direction.WithZ(direction.Z * gameSetting.zMoving), duration, knockbackrange,
            datamanager.projectileKnockbackCurve.curve, HitStopdurtaion);

        // The hit itself has just set its stun here.
        a.hitStopTime = MathF.Max(a.hitStopTime, HitStopdurtaion);
    }

    protected void ShakeCamera(float seconds) =>
        CameraParent.Instance.PlayShake(seconds, direction * ShakeStrength, datamanager.camerashakeCurve.curve);

    /// <summary>After a hit: turns to the next enemy, passes through, or ends, as the passives allow.</summary>
    protected void ContinueOrEnd(Actor struck)
    {
        beRelease = reflectCount < 1 && spearCount < 1;
        if (reflectCount >= 1)
        {
            (reflectCount, speedTime) = (reflectCount - 1, 0f);
            if (Units.findNearActor(Owner, position, hitlist) is { } next)
            {
                TurnToward(next);
            }
            else
            {
                direction = MathUtil.Perp((position - struck.position).Unit()).WithY(0f);
                FaceVisual();
            }
        }
        else if (spearCount >= 1)
        {
            spearCount--;
        }
    }
}
