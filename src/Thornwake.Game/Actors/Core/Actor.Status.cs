/*
 * Keeps the actor's status effects in one slot per AbnormalType, so different types run side by
 * side but a type does not stack with itself. A skill's hit enters through OnAbnormalGenerate,
 * which rolls and picks the numbers, and AddAbnormal starts or renews the slot. ProcessAbnormal
 * advances the active slots and has Tick deal damage or tint the actor. Slowing needs no tick,
 * since speed reads StatusSpeedFactor directly.
 */
using SOTable;
using static Thornwake.Game.Abnormal;

namespace Thornwake.Game;

public partial class Actor
{
    private const float SlowedSpeed = 0.25f;

    // Seconds.
    private const float TickInterval = 1f;
    private const float TickTintTime = 0.25f;
    private const float StatusEffectLife = 1f;
    private const float SuspiciouslySoon = 0.1f;

    // Empty until the first one starts; most of a crowd never suffers any.
    private Abnormal[] abnormals = [];

    /// <summary>
    /// SLOW and ELECTRIC together still give 0.25, not 0.25 squared.
    /// </summary>
    private float StatusSpeedFactor => Suffers(AbnormalType.SLOW) || Suffers(AbnormalType.ELECTRIC) ? SlowedSpeed : 1f;

    /// <summary>
    /// The length check makes this false for an actor whose array is still empty.
    /// </summary>
    public bool Suffers(AbnormalType type) => (int)type < abnormals.Length && abnormals[(int)type].IsActive;

    public void InitAbnormals() => Array.Fill(abnormals, Inactive);

    /// <summary>Rolls for the status effect that a skill's hit may leave.</summary>
    public void OnAbnormalGenerate(SkillInfo? skill, int skilllevel, float damage)
    {
        float roll = Rng.Range(0f, 100f);
        int index = skilllevel - 1;
        AbnormalType? type = skill?.AddEffectType.At(index) switch
        {
            SkillInfo.eAddEffectType.Shock => AbnormalType.ELECTRIC,
            SkillInfo.eAddEffectType.Poison => AbnormalType.POISON,
            SkillInfo.eAddEffectType.Freezing => AbnormalType.ICE,
            SkillInfo.eAddEffectType.Burn => AbnormalType.FIRE,
            _ => null,
        };
        if (skill is not null && type is { } kind && roll <= skill.AddEffectRate.At(index))
        {
            // Each level has a pair: the share of the damage that a tick deals, then the duration.
            float[] values = skill.AddEffectValue;
            // With six values, level 2 reads values 2 and 3, and level 5 is held to the last pair,
            // 4 and 5. The inner Max keeps the upper bound at 0 for an empty table, as Clamp
            // throws when its maximum is below its minimum.
            int pair = 2 * Math.Clamp(index, 0, Math.Max(values.Length / 2 - 1, 0));
            AddAbnormal(kind, values.At(pair + 1), TickInterval, values.At(pair) * damage);
        }
    }

    /// <summary>Starts a status effect, or runs the longer duration again with the new tick damage.</summary>
    public void AddAbnormal(AbnormalType type, float duration, float dotTime, float damage)
    {
        if (IsUnshakable)
        {
            return;
        }

        if (abnormals.Length == 0)
        {
            abnormals = new Abnormal[(int)AbnormalType.TOTAL];
            InitAbnormals();
        }

        ref var slot = ref abnormals[(int)type];
        // An active slot keeps its tick clock, so renewing it does not put off the next tick. Its
        // elapsed time does restart: 2 seconds added to a 5-second effect that is 3 seconds in
        // gives 5 more seconds.
        if (!slot.IsActive)
        {
            (slot.dotTime, slot.time) = (dotTime, 0f);
            if (type == AbnormalType.ICE)
            {
                Effects.Show(ActorEffects.Ice, position.WithY(position.Y + hudPos), StatusEffectLife);
            }
        }

        (slot.duration, slot.elapsedTime, slot.damage) = (MathF.Max(slot.duration, duration), 0f, damage);
    }

    private void ProcessAbnormal(float delta)
    {
        for (int i = 0; i < abnormals.Length; i++)
        {
            ref var slot = ref abnormals[i];
            // Checked again for each slot, because a tick's damage can bring hp to 0 partway
            // through the loop.
            if (!slot.IsActive || hp <= 0f || Units.IsPaused)
            {
                continue;
            }

            if (slot.time < 0f)
            {
                Tick((AbnormalType)i, ref slot);
            }

            slot.time += delta;
            if (slot.time >= slot.dotTime)
            {
                // A negative time marks a tick as due, and the next call fires it. With a 1-second
                // interval and steps of 0.25, the fourth call marks it and the fifth ticks,
                // restarting the clock from 0.
                slot.time = -1f;
                if (Clock.RealTime - slot.lastTime < SuspiciouslySoon)
                {
                    Log.Trace("Why?");
                }
            }

            slot.elapsedTime += delta;
            // The strict comparison matters for that delay: in the same example a 1-second effect
            // has elapsed exactly 1 at the fourth call, so it lives on to tick in the fifth.
            if (slot.duration < slot.elapsedTime)
            {
                // At -1 this loses to the new duration in AddAbnormal's Max, so the old length
                // does not carry over to the next effect.
                slot.duration = -1f;
            }
        }
    }

    private void Tick(AbnormalType type, ref Abnormal slot)
    {
        slot.time = 0f;
        switch (type)
        {
            case AbnormalType.FIRE or AbnormalType.BLEEDING:
                TakeTick(ref slot, new Color(1f, 0f, 0f), ActorEffects.Fire);
                break;
            case AbnormalType.ELECTRIC:
                TakeTick(ref slot, new Color(0f, 0f, 1f), null);
                break;
            case AbnormalType.POISON:
                TakeTick(ref slot, new Color(0f, 1f, 0f), ActorEffects.Poison);
                break;
            case AbnormalType.ICE:
                // Ice deals no damage; its tint lasts a whole TickInterval, where those of
                // damaging ticks last a quarter of a second.
                AddTint(TickInterval, Color.Clear, Color.White, datamanager.abnormalscreenCurve.curve);
                break;
        }
    }

    private void TakeTick(ref Abnormal slot, Color tint, string? effectName)
    {
        float now = (float)Clock.RealTime;
        // Ticks that come too close together are only traced; the damage below is dealt
        // regardless.
        if (now - slot.lastTime < SuspiciouslySoon)
        {
            Log.Trace($"Time : {now - slot.lastTime} dotTime : {slot.dotTime}");
        }

        slot.lastTime = now;
        OnDamage(slot.damage);
        AddTint(TickTintTime, Color.Clear, tint, datamanager.abnormalscreenCurve.curve);
        Effects.Show(effectName, position, StatusEffectLife);
    }
}
