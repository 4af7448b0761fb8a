/*
 * Turns account progress and worn items into the hero's bonuses. On init, ApplyAccountUpgrades
 * runs once, then Wear for each worn item, and hp is filled from maxhp only after both. Wear
 * grants skills, adds the main stat and passes the grade options to EquipItemOption, which checks
 * the record and lets ApplyOption change the fields. Bonuses such as moreAtk and morehp are
 * running totals, so wearing the same item again would count it twice.
 */
using SOTable;

namespace Thornwake.Game;

public sealed partial class Player
{
    private static readonly Vector3 TreasureOffset = new(0f, 0f, 3f);

    /// <summary>The stun options of the equipment, by the id of the skill that their item grants.</summary>
    public Dictionary<int, ItemOptionStun> itemOptions { get; } = [];

    /// <summary>Applies one grade option of an item.</summary>
    /// <returns>How many of the item's values the option takes.</returns>
    public int EquipItemOption(int skillID, int itemOption, float[] value, int gradeOptionOffset)
    {
        // An option without a record changes nothing but still takes one value, which keeps the
        // offsets of later grades in step.
        if (datamanager.itemoptionTable.GetItemOptionInfo(itemOption) is not { } record)
        {
            return 1;
        }

        // Reading past the end gives 0 instead of throwing. The second value is passed along even
        // to options that use only the first.
        ApplyOption(
            (ItemOption)itemOption, skillID, value.ElementAtOrDefault(gradeOptionOffset),
            value.ElementAtOrDefault(gradeOptionOffset + 1));
        return record.ParameterCnt;
    }

    private void ApplyOption(ItemOption option, int skillID, float amount, float second)
    {
        switch (option)
        {
            case ItemOption.Cooldown: moreCoolTimeRate += amount; break;
            case ItemOption.SkillAttack: moreSkillAttackRate += amount; break;
            // Replaces an earlier stun under the same skill id instead of adding to it; the count
            // loses its fraction.
            case ItemOption.Stun: itemOptions[skillID] = new ItemOptionStun((int)amount, second); break;
            case ItemOption.AttackWhenHurt: hpPerDamage += amount; break;
            case ItemOption.Healing: healRate += amount; break;
            case ItemOption.AttackOnBosses: bossAtkDamageRate += amount; break;
            // A factor, unlike the sums around it: two options of 0.9 multiply the rate by 0.81.
            case ItemOption.StatusDamage: damageRate *= amount; break;
            case ItemOption.Experience: expRate += amount; break;
            case ItemOption.ShotDefence: projectileDamageDecRate += amount; break;
            case ItemOption.Attack: moreAtk += amount; break;
            case ItemOption.AttackRate: moreAtkRate += amount; break;
            case ItemOption.Hp: morehp += amount; break;
            case ItemOption.HpRate: morehpRate += amount; break;
            case ItemOption.CriticalRate: moreCriticalRate += amount; break;
            case ItemOption.CriticalDamage: moreCriticalDmg += amount; break;
            case ItemOption.Speed: speedMultiplyer += amount; break;
            case ItemOption.BossDefence: bossDefDamageRate += amount; break;
            case ItemOption.AttackAfterLevelUp:
                levelUpAfterTime += amount;
                levelUpAfterMoreDamage += second;
                break;
            // The last such option wins, and the running streak starts again from zero.
            case ItemOption.KillStreak:
                (invincibilitykillCount, KillInvincibilityTime) = ((int)amount, second);
                (currentInvincibilityCount, currentInvincibilityTime) = (0, 0f);
                break;
        }
    }

    private void ApplyAccountUpgrades(PlayerInfo account)
    {
        // The smaller bound wins: with accountLevels[2] at 0, only level 1 is rewarded however
        // high accountLevels[0] is.
        int rewarded = Math.Min(account.accountLevels[0], FixedTerms.LevelsPerAbility * account.accountLevels[2] + 1);
        for (int accountLevel = 1; accountLevel <= rewarded; accountLevel++)
        {
            switch (datamanager.accountupgradeTable.GetAccountUpgradeInfo(accountLevel)?.levelablity)
            {
                case AccountUpgradeInfo.eLevelAbliry.TREASURECHEST: _ = new treasuerchest(position + TreasureOffset); break;
                // Levels run upward, so the speed set by the highest rewarded level stands.
                case AccountUpgradeInfo.eLevelAbliry.DoubleSpeed: Battle.maxSpeedRate = 2; break;
                case AccountUpgradeInfo.eLevelAbliry.TripleSpeed: Battle.maxSpeedRate = 3; break;
            }
        }

        foreach (var (kind, amount) in account.BoughtUpgrades())
        {
            switch (kind)
            {
                case AccountUpgradeInfo.eType.AddHp: morehp += amount; break;
                case AccountUpgradeInfo.eType.AddAtk: moreAtk += amount; break;
                case AccountUpgradeInfo.eType.AddCriticalDmg: moreCriticalDmg += amount; break;
                case AccountUpgradeInfo.eType.RecoveryEffIncreaseRate: healRate += amount; break;
                case AccountUpgradeInfo.eType.AddMoveSpeed: moreSpeed += amount; break;
                case AccountUpgradeInfo.eType.AddCriticalRate: moreCriticalRate += amount; break;
            }
        }
    }

    private void Wear(Item item)
    {
        if (datamanager.itemTable.GetItemInfo(item.itemID) is not { } record)
        {
            return;
        }

        // Ends as the last skill granted, or 0 if there is none, and becomes the key for the
        // item's stun option.
        int skillID = 0;
        foreach (int granted in record.EquipSkill.Where(id => id >= 0))
        {
            EquipSkill(skillID = granted, 0);
        }

        if (record.EquipMentPart == ItemInfo.eEquipType.WEAPON && Layered is { } figure)
        {
            string weapon = record.SubCategory.ToString().ToLowerInvariant();
            figure.loadAnimations(WeaponBackLayer, weapon + "_back", isFloor: false);
            figure.loadAnimations(WeaponFrontLayer, weapon + "_front", isFloor: false);
        }

        float main = record.MainStatAt(item.grade, item.level);
        moreAtk += record.MainStatType == ItemInfo.eStatus.ATK ? main : 0f;
        morehp += record.MainStatType == ItemInfo.eStatus.HP ? main : 0f;

        // Options differ in how many values they take, so the offset is a running sum: counts of
        // 2, 1 and 1 read from 0, 2 and 3.
        int offset = 0;
        // Grades add up: grade 0 applies the first option, grade 2 the first three.
        foreach (var (grade, option) in record.GradeOption.Take(item.grade + 1).Index())
        {
            Log.Trace($"ItemID:{record.id} Grade:{grade} gradeOffset:{offset} GradeOption:" +
                (option < 0 ? "None" : $"{option} GradeOptionValue:{record.GradeOptionValue.At(grade)}"));
            offset += EquipItemOption(skillID, option, record.GradeOptionValue, offset);
        }
    }
}
