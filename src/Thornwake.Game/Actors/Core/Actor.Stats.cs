using SOTable;

namespace Thornwake.Game;

public partial class Actor
{
    // Stands in for the hit points and the attack of a character that has no battle parameters.
    private const float UnknownStat = 10000f;
    private const float SharePerPoint = 0.1f;
    private const float MostCriticalChance = 0.5f;
    private const float StunRatePerPoint = 0.025f;
    private const float EatRangePerPoint = 0.3f;

    private BattleParameter? parameters;

    public int level
    {
        get;
        set
        {
            field = value;
            if (characterInfo != NoCharacter)
            {
                FindParameters();
            }
        }
    } = 1;

    /// <summary>How often each passive skill was taken, by its name.</summary>
    public Dictionary<string, int> passiveSkills { get; } = [];

    public float morehp { get; set; }
    public float moreAtk { get; set; }

    /// <summary>Shares of the level's own hit points and attack.</summary>
    public float morehpRate { get; set; }

    /// <inheritdoc cref="morehpRate"/>
    public float moreAtkRate { get; set; }

    public float moreCriticalRate { get; set; }
    public float moreCriticalDmg { get; set; }
    public float moreCoolTimeRate { get; set; }
    public float moreSkillAttackRate { get; set; } = 1f;
    public float moreSpeed { get; set; }
    public float speedMultiplyer { get; set; } = 1f;
    public float bossAtkDamageRate { get; set; }
    public float bossDefDamageRate { get; set; }
    public float projectileDamageDecRate { get; set; }

    /// <summary>Scales the damage of status ticks taken.</summary>
    public float damageRate { get; set; } = 1f;

    public float healRate { get; set; } = 1f;
    public float expRate { get; set; }

    /// <summary>The share of attack gained when all hit points are gone.</summary>
    public float hpPerDamage { get; set; }

    public float levelUpAfterTime { get; set; }
    public float levelUpAfterMoreDamage { get; set; }

    /// <summary><see cref="levelUpAfterMoreDamage"/> applies while this is above 0.</summary>
    public float levelUpDmgTime { get; set; }

    /// <summary>Seconds of invincibility for every <see cref="invincibilitykillCount"/> kills.</summary>
    public float KillInvincibilityTime { get; set; }

    public int invincibilitykillCount { get; set; }
    public int currentInvincibilityCount { get; set; }
    public float currentInvincibilityTime { get; set; }

    /// <summary>The reach for pickups before passives.</summary>
    public float itemEatRange { get; set; } = 0.3f;

    public float stunRate => characterInfo.stunRate + StunRatePerPoint * PointsIn(Passives.StunRate);

    public float stunDuration => characterInfo.stunDuration + SharePerPoint * PointsIn(Passives.StunDuration);

    public float maxhp
    {
        get
        {
            if (parameters is null)
            {
                return UnknownStat;
            }

            float own = parameters.Hp + parameters.levelperhp * level;
            return RaisedBy(Passives.MaxHp, morehp + own) + morehpRate * own;
        }
    }

    /// <summary>World units per second.</summary>
    public float speed
    {
        get
        {
            float own = RaisedBy(Passives.Speed, characterInfo.Speed + characterInfo.levelperspeed * level);
            float capped = MathF.Min(characterInfo.MaxSpeed, own);
            return (capped + capped * moreSpeed) * speedMultiplyer * StatusSpeedFactor;
        }
    }

    public void SetLevel(int level) => this.level = level;

    public int PointsIn(string passive) => passiveSkills.TryGetValue(passive, out int points) ? points : 0;

    /// <summary>A value with a tenth added for each point in a passive.</summary>
    public float RaisedBy(string passive, float value) => value + value * SharePerPoint * PointsIn(passive);

    /// <summary>The damage of one hit, with its critical roll.</summary>
    public float GetAttack(out bool isCritical)
    {
        isCritical = false;
        if (parameters is null)
        {
            return UnknownStat;
        }

        float own = parameters.Attack + parameters.levelperatk * (level - 1);
        float attack = RaisedBy(Passives.Attack, moreAtk + own);
        float chance = MathF.Min(SharePerPoint * PointsIn(Passives.Critical), MostCriticalChance);
        isCritical = Rng.Value <= chance + chance * moreCriticalRate;
        if (isCritical)
        {
            attack = 2f * attack + 2f * attack * moreCriticalDmg;
        }

        attack += moreAtkRate * own;
        if (levelUpDmgTime > 0f)
        {
            attack += own * levelUpAfterMoreDamage;
        }

        if (hpPerDamage > 0f)
        {
            attack += own * (hpPerDamage * (1f - hp / maxhp));
        }

        return attack;
    }

    public float getEatRange() => itemEatRange + itemEatRange * EatRangePerPoint * PointsIn(Passives.EatRange);

    /// <summary>Restores a share of the maximum hit points; it does not raise the dead.</summary>
    public void Heal(float share)
    {
        if (hp > 0f)
        {
            hp = MathF.Min(hp + maxhp * share, maxhp);
        }
    }

    private void FindParameters()
    {
        parameters = datamanager.GetBattleParameter(characterInfo, level);

        // The table has no grade for pets, which neither deal nor take damage.
        if (parameters is null && enemyType != SOTable.CharacterInfo.eType.PET)
        {
            Log.Error($"Not Found CharacterBattleParameter:{enemyType}");
        }
    }

    private void CountKill()
    {
        if (KillInvincibilityTime > 0f && ++currentInvincibilityCount == invincibilitykillCount)
        {
            (currentInvincibilityTime, currentInvincibilityCount) = (KillInvincibilityTime, 0);
        }
    }
}
