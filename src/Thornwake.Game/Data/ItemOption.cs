namespace Thornwake.Game;

/// <summary>The grade options that have an effect, by their index in the option table.</summary>
public enum ItemOption
{
    Cooldown = 0,
    SkillAttack = 1,
    Stun = 2,
    AttackAfterLevelUp = 4,
    AttackWhenHurt = 5,
    Healing = 6,
    KillStreak = 7,
    AttackOnBosses = 8,
    StatusDamage = 9,
    Experience = 10,
    ShotDefence = 12,
    Attack = 13,
    AttackRate = 14,
    Hp = 15,
    HpRate = 16,
    CriticalRate = 17,
    CriticalDamage = 18,
    Speed = 19,
    BossDefence = 20,
}
