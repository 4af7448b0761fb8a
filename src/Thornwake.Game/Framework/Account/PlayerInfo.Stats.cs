/*
 * Works out the attack and hit points of a character at a given level. GetAttack and GetHp both go
 * through SumBonuses, which clears the four shared bonus fields, refills them from the worn items
 * and then the bought upgrades, and hands back the character's own battle parameters. The bonus
 * fields therefore describe the latest calculation, and EquipItemOption adds to whatever they
 * already hold.
 */
using SOTable;

namespace Thornwake.Game;

public sealed partial class PlayerInfo
{
    public float moreAtk { get; private set; }

    public float moreAtkRate { get; private set; }

    public float morehp { get; private set; }

    public float morehpRate { get; private set; }

    /// <summary>The attack that the lobby shows, with equipment and account upgrades.</summary>
    public float GetAttack(int playerID, int level)
    {
        // This must run before moreAtk and moreAtkRate are read below, because SumBonuses fills
        // them. Growth starts after level 1: attack 100 with 10 per level gives 120 at level 3.
        float own = SumBonuses(playerID, level) is { } stats ? stats.Attack + stats.levelperatk * (level - 1) : 0f;
        // The rate scales only the character's own attack, not the flat bonus: own 120, flat 30
        // and rate 0.1 give 30 + 120 + 12 = 162.
        return moreAtk + own + own * moreAtkRate;
    }

    /// <summary>The hit points that the lobby shows, with equipment and account upgrades.</summary>
    public float GetHp(int playerID, int level)
    {
        float own = SumBonuses(playerID, level) is { } stats ? stats.Hp + stats.levelperhp * level : 0f;
        return morehp + own + own * morehpRate;
    }

    public void InitPlayerParameter() => moreAtk = moreAtkRate = morehp = morehpRate = 0f;

    /// <summary>Adds one item option to the bonuses.</summary>
    /// <returns>How many of the item's values the option takes.</returns>
    public int EquipItemOption(int skillID, int itemOption, float[] value, int gradeOptionOffset)
    {
        if (datamanager.itemoptionTable.GetItemOptionInfo(itemOption) is not { } option)
        {
            // An unknown option still uses up one value, so the caller's offset moves on.
            return 1;
        }

        // An offset past the end of the values yields 0, so the option then adds nothing.
        float amount = value.ElementAtOrDefault(gradeOptionOffset);
        moreAtk += itemOption == (int)ItemOption.Attack ? amount : 0f;
        moreAtkRate += itemOption == (int)ItemOption.AttackRate ? amount : 0f;
        morehp += itemOption == (int)ItemOption.Hp ? amount : 0f;
        morehpRate += itemOption == (int)ItemOption.HpRate ? amount : 0f;
        return option.ParameterCnt;
    }

    /// <summary>The account upgrade steps that have been bought, in order.</summary>
    public IEnumerable<(AccountUpgradeInfo.eType Kind, float Amount)> BoughtUpgrades() =>
        Enumerable.Range(1, Math.Max(accountLevels[0], 0))
            .Select(datamanager.accountupgradeTable.GetAccountUpgradeInfo)
            .OfType<AccountUpgradeInfo>()
            .SelectMany(level => level.ablity.Zip(level.ablityParam))
            .Take(accountLevels[1]);

    private BattleParameter? SumBonuses(int playerID, int level)
    {
        // Clearing first keeps repeated calls from stacking the same equipment; an unknown
        // character leaves every bonus at 0.
        InitPlayerParameter();
        if (datamanager.characters.GetCharacterInfo(playerID) is not { } character)
        {
            return null;
        }

        foreach (var item in WornItems)
        {
            if (datamanager.itemTable.GetItemInfo(item.itemID) is { } record)
            {
                AddEquipment(item, record);
            }
        }

        foreach (var (kind, amount) in BoughtUpgrades())
        {
            moreAtk += kind == AccountUpgradeInfo.eType.AddAtk ? amount : 0f;
            morehp += kind == AccountUpgradeInfo.eType.AddHp ? amount : 0f;
        }

        return datamanager.GetBattleParameter(character, level);
    }

    private void AddEquipment(Item item, ItemInfo record)
    {
        float main = record.MainStatAt(item.grade, item.level);
        moreAtk += record.MainStatType == ItemInfo.eStatus.ATK ? main : 0f;
        morehp += record.MainStatType == ItemInfo.eStatus.HP ? main : 0f;

        // Each option starts where the previous one's values ended. Grade 2 takes the first three
        // options; if they use 1, 2 and 1 values, they start at offsets 0, 1 and 3.
        int offset = 0;
        foreach (int option in record.GradeOption.Take(item.grade + 1))
        {
            offset += EquipItemOption(0, option, record.GradeOptionValue, offset);
        }
    }
}
